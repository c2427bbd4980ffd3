namespace Cordon.Engine;

/// <summary>What the game can know about, and ask of, the program that hosts it.</summary>
public sealed class Application
{
    /// <summary>Raised once, before the program ends, however the end was asked for.</summary>
    public event Action? Quitting;

    public event Action<string>? LinkRequested;

    public string ProductName { get; init; } = "";
    public string Version { get; init; } = "";
    public string Platform { get; } = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public bool HasQuit { get; private set; }

    /// <summary>Whether the host shows its own arrow; a game that hides it draws the pointer itself.</summary>
    public bool ShowsSystemCursor { get; set; } = true;

    public void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            Quitting?.Invoke();
        }
    }

    /// <summary>Asks the host to show a web address in the user's browser.</summary>
    public void OpenLink(string address) => LinkRequested?.Invoke(address);
}
