namespace Cordon.Game;

public static class SceneNames
{
    public const string Menu = "Menu";

    /// <summary>The base, together with the objects that survive scene changes. Loading it begins a game.</summary>
    public const string FirstBase = "Base_v1";

    public const string Base = "Base";

    /// <summary>The two places of the wave mode.</summary>
    public const string Staging = "Staging", Arena = "Arena";
}
