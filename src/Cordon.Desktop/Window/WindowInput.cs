namespace Cordon.Desktop;

/// <summary>Passes the window's events on one by one. Polling instead would miss a click shorter than a frame.</summary>
internal sealed class WindowInput : IDisposable
{
    private readonly GameWindow window;
    private readonly InputSystem input;

    // Held so that the delegate outlives the native library's pointer to it.
    private readonly Sdl.Watcher watcher;

    public WindowInput(GameWindow window, InputSystem input)
    {
        this.window = window;
        this.input = input;
        watcher = Watch;
        Sdl.AddEventWatch(watcher, 0);
    }

    public void Dispose() => Sdl.RemoveEventWatch(watcher, 0);

    // Scan codes are the places of keys, numbered as in USB, so A, S and D lie together on any layout.
    private static Key? KeyAt(int scanCode) => scanCode switch
    {
        >= 4 and <= 29 => Key.A + (scanCode - 4),
        >= 30 and <= 38 => Key.Digit1 + (scanCode - 30),
        39 => Key.Digit0,
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        43 => Key.Tab,
        44 => Key.Space,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        224 or 228 => Key.Control,
        225 or 229 => Key.Shift,
        _ => null,
    };

    private static Key? ButtonOf(byte button) => button switch
    {
        Sdl.Event.LeftButton => Key.MouseLeft,
        Sdl.Event.RightButton => Key.MouseRight,
        _ => null,
    };

    private int Watch(nint state, in Sdl.Event report)
    {
        switch (report.Type)
        {
            case Sdl.EventType.KeyDown or Sdl.EventType.KeyUp:
                Change(KeyAt(report.ScanCode), report.Type == Sdl.EventType.KeyDown);
                break;
            case Sdl.EventType.MouseMotion:
                input.MovePointer(window.ToVirtual(report.X, report.Y));
                break;
            case Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp:
                input.MovePointer(window.ToVirtual(report.X, report.Y));
                Change(ButtonOf(report.Button), report.Type == Sdl.EventType.MouseButtonDown);
                break;
            case Sdl.EventType.MouseWheel:
                input.Scroll(report.WheelNotches);
                break;
            case Sdl.EventType.Window when report.WindowChange == Sdl.Event.FocusLost:
                input.LoseFocus();
                break;
        }

        return 0;
    }

    private void Change(Key? key, bool down)
    {
        if (key is not null && down)
        {
            input.Press(key.Value);
        }
        else if (key is not null)
        {
            input.Release(key.Value);
        }
    }
}
