namespace Cordon.Content;

/// <summary>Keeps at most one screen of the base open, and the interface mode in step with it.</summary>
public sealed class Tabs : Component
{
    private const float TabPadding = 32;

    private readonly SortedList<Tab, TabScreen> screens = [];
    private readonly Shell shell;
    private readonly Image backdrop;
    private readonly Reveal backdropReveal;

    internal Tabs(Shell shell)
    {
        this.shell = shell;
        backdrop = shell.Screens.AddPlate("Backdrop", Theme.Ink, radius: 0);
        backdrop.TakesPointer = true;
        backdropReveal = backdrop.Hidden();
        shell.TopBar.Close.Button.OnClick(Close);
        shell.OnEscape(backdrop, () =>
        {
            bool wasOpen = Current is not null;
            Close();
            return wasOpen;
        });
    }

    /// <summary>Raised after a screen has opened or the last one has closed.</summary>
    public event Action? Changed;

    public TabScreen? Current { get; private set; }

    /// <summary>The size of the page that <see cref="Add"/> returns.</summary>
    public static Vector2 PageSize => VirtualScreen.Size - PageMargins.Size;

    public static Insets PageMargins => new(Theme.Margin, Theme.TopBarHeight + Theme.Margin, Theme.Margin, Theme.Margin);

    public TabScreen this[Tab tab] => screens[tab];

    /// <summary>Gives a screen its tab, and returns the page under the top bar that shows while it is open.</summary>
    public Widget Add(TabScreen screen)
    {
        screens.Add(screen.Tab, screen);
        BuildTab(screen);
        (float left, float top, float right, float bottom) = PageMargins;
        Widget page = shell.Screens.AddGroup($"{screen.Tab}Page").Stretch(left, top, right, bottom);
        screen.Page = page.Hidden();
        return page;
    }

    public void Open(Tab tab) => SwitchTo(screens[tab]);

    public void Close() => SwitchTo(null);

    protected override void OnEnable() => World.Scenes.LoadStarted += Leave;

    protected override void OnDisable() => World.Scenes.LoadStarted -= Leave;

    private static void Mark(TabScreen screen, bool open)
    {
        screen.Page.Set(open);
        screen.Underline.Enabled = open;
        screen.Face.Caption.Colour = open ? Theme.Accent : Theme.Muted;
    }

    private void Leave(string sceneName)
    {
        Close();
        if (sceneName != SceneNames.Base)
        {
            shell.TopBar.Reveal.Hide();
        }
    }

    private void SwitchTo(TabScreen? next)
    {
        if (next == Current)
        {
            return;
        }

        // A tile in hand is put down under the rules of the screen it was picked up in.
        shell.Manager.ClearAllInput();
        shell.Hub.ClearHighlight();
        if (Current is { } previous)
        {
            Current = null;
            Mark(previous, open: false);
            previous.Closed?.Invoke();
            if (next is null)
            {
                // What was let fall while the screen was open is picked up as it closes.
                shell.Manager.TakeHomeWhatLies();
            }
        }

        Current = next;
        shell.Hub.SetCurrentState(next?.Mode ?? InterfaceMode.Raid);
        shell.TopBar.Close.Node.IsOn = next is not null;
        backdropReveal.Set(next is not null);
        if (next is not null)
        {
            backdrop.Colour = Theme.Ink.WithAlpha(next.Dimming);
            Mark(next, open: true);
            next.Opened?.Invoke();
        }

        Changed?.Invoke();
    }

    private void BuildTab(TabScreen screen)
    {
        string caption = screen.Tab.ToString().ToUpperInvariant();
        ButtonFace face = shell.TopBar.TabRow.AddButton($"{screen.Tab}", caption);
        face.Button.OnClick(() => SwitchTo(Current == screen ? null : screen));
        (face.Colour, face.OutlineColour, face.CornerRadius, face.Caption.Colour) = (Theme.Ink, Colour.Clear, 0, Theme.Muted);
        face.Node.SiblingIndex = screens.IndexOfKey(screen.Tab);
        float captionWidth = Fonts.Shared.Measure(caption, face.Caption.FontSize, face.Caption.Weight) + 2;
        face.Caption.Pin(Anchor.Left, TabPadding, 0, captionWidth, Theme.TopBarHeight);
        face.Width = captionWidth + 2 * TabPadding;
        if (screen.Keys.Length > 0)
        {
            Image cap = face.With(new KeyFinger(screen.Keys)).AddKeyCap(Kit.CaptionOf(screen.Keys[0]));
            cap.Pin(Anchor.Right, TabPadding, 0, cap.Width, cap.Height).Opacity = 0.7f;
            face.Width += cap.Width + 10;
        }

        screen.Face = face;
        screen.Underline = face.AddPlate("Underline", Theme.Accent, radius: 0).AcrossBottom(0, 4, margin: 12);
        screen.Underline.Enabled = false;
        shell.Hub.Buttons.Add(face.Button);
    }
}
