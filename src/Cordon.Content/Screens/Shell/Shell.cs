namespace Cordon.Content;

/// <summary>The interface that outlives scene changes: its canvases and its hub. Every screen is built into it.</summary>
public sealed class Shell
{
    private readonly Dictionary<string, Action<float>> clipScripts = [];
    private readonly List<(Widget Layer, Func<bool> TryClose)> escapeClaims = [];

    public Shell(Node root, OPERATOR_Manager manager, ArtLibrary art)
    {
        (Root, Manager, Art) = (root, manager, art);
        Controls = AddCanvas("Controls", CanvasOrder.Controls);
        Hud = AddCanvas("Hud", CanvasOrder.Hud, blocksKeys: false);
        Advice = Hud.AddGroup("Advice");
        Screens = AddCanvas("Screens", CanvasOrder.Screens);
        Tiles = AddCanvas("Tiles", CanvasOrder.Tiles, blocksKeys: false);
        Toasts = AddCanvas("Toasts", CanvasOrder.Toasts, blocksKeys: false);
        Loading = AddCanvas("Loading", CanvasOrder.Loading);
        Cursor = AddCanvas("Cursor", CanvasOrder.Cursor);
        Cursor.IsPassThrough = true;
        Hub = root.Add(new UI_Animation_Handler
        {
            in_game = true,
            canvas = Screens,
            anim = root.Add(new ClipPlayer()),
            tut_anim = root.Add(new ClipPlayer()),
        });
        TopBar = new TopBar(this);
        Tabs = root.Add(new Tabs(this));
    }

    public Node Root { get; }
    public OPERATOR_Manager Manager { get; }
    public ArtLibrary Art { get; }
    public UI_Animation_Handler Hub { get; }
    public TopBar TopBar { get; }
    public Tabs Tabs { get; }

    /// <summary>The sticks and buttons that play the game.</summary>
    public Canvas Controls { get; }

    /// <summary>Read-outs over the world.</summary>
    public Canvas Hud { get; }

    /// <summary>The part of the read-outs that suggests things. It waits while the tutorial is on offer.</summary>
    public Widget Advice { get; }

    /// <summary>Panels. One that takes the pointer also takes the keys of the controls under it.</summary>
    public Canvas Screens { get; }

    /// <summary>Tiles that are being dragged.</summary>
    public Canvas Tiles { get; }

    public Canvas Toasts { get; }
    public Canvas Loading { get; }

    /// <summary>The crosshair; nothing here takes the pointer.</summary>
    public Canvas Cursor { get; }

    /// <summary>The wave mode has begun; it brings read-outs and screens of its own.</summary>
    public bool InWaves { get; set; }

    public static void Sound(int interfaceSound) => Audio_Handler.sharedInstance?.PlayAudioUI(interfaceSound);

    public Canvas AddCanvas(string name, int order, bool blocksKeys = true) =>
        Root.AddWidget(name, new Canvas { SortOrder = order, BlocksKeys = blocksKeys });

    /// <summary>
    /// Hides a widget, which must have been placed already, and lets hub clips bring it in and out.
    /// Several widgets may share a clip, and a widget may be given more with <see cref="OnClip(string, Reveal, bool)"/>.
    /// </summary>
    public Reveal Panel(Widget widget, string showClip, string? hideClip = null, Vector2 slide = default)
    {
        Reveal reveal = widget.Hidden(slide);
        OnClip(showClip, reveal, opens: true);
        if (hideClip is not null)
        {
            OnClip(hideClip, reveal, opens: false);
        }

        return reveal;
    }

    public void OnClip(string clip, Reveal reveal, bool opens) => OnClip(clip, progress => reveal.Follow(opens, progress));

    /// <summary>Adds to what a hub clip does; the script gets the progress from 0 to 1.</summary>
    public void OnClip(string clip, Action<float> script)
    {
        clipScripts[clip] = clipScripts.GetValueOrDefault(clip) + script;
        Hub.anim.Add(new Clip(clip, Theme.ClipSeconds, clipScripts[clip]));
    }

    /// <summary>Calls back once when a hub clip has played to its end.</summary>
    public void AfterClip(string clip, Action action) => OnClip(clip, progress =>
    {
        if (progress >= 1)
        {
            action();
        }
    });

    /// <summary>A holder that is switched on only in raids, or only in the base.</summary>
    public Widget AddZoneGroup(Widget parent, bool inRaids)
    {
        Widget group = parent.AddGroup(inRaids ? "InRaid" : "InBase");
        Root.Add(new EachFrame(() => group.Node.IsOn = Manager.Zone == inRaids && !InWaves));
        return group;
    }

    /// <summary>Lets Escape close something. Front layers are asked first; if none takes it, the settings open.</summary>
    public void OnEscape(Widget layer, Func<bool> tryClose) => escapeClaims.Add((layer, tryClose));

    internal bool OfferEscape() => escapeClaims
        .OrderByDescending(claim => claim.Layer.Node.FindAbove<Canvas>()?.SortOrder)
        .Any(claim => claim.TryClose());
}
