namespace Cordon.Content;

/// <summary>One thing to tell and show the player. It fits while its conditions hold and its targets can be seen.</summary>
public sealed record HintDefinition : Definition
{
    /// <summary>The message.</summary>
    public required string Text { get; init; }

    /// <summary>What it points at.</summary>
    public required HintTarget At { get; init; }

    /// <summary>What it acts out there.</summary>
    public Gesture Gesture { get; init; } = Gesture.Click;

    /// <summary>Where a drag ends.</summary>
    public HintTarget? To { get; init; }

    /// <summary>Pixels that a drag covers when its end cannot be seen yet.</summary>
    public Vector2 By { get; init; }

    /// <summary>The lettering of the key that is shown being pressed.</summary>
    public string Key { get; init; } = "";

    /// <summary>What must be so for it to fit.</summary>
    public Situation When { get; init; }

    /// <summary>The one <see cref="ControlScheme"/> that it is for.</summary>
    [Names(typeof(ControlScheme))]
    public int? Scheme { get; init; }
}

/// <summary>Something on the screen or in the world. Give one of the first five keys.</summary>
public sealed record HintTarget
{
    /// <summary>A widget, by the end of its node path.</summary>
    public string? Control { get; init; }

    /// <summary>The tile of the first of these items that shows <see cref="In"/> its place.</summary>
    public string[] Tile { get; init; } = [];

    /// <summary>An item's tile in the store.</summary>
    public string? Goods { get; init; }

    /// <summary>An item that lies on the floor.</summary>
    public string? Lying { get; init; }

    /// <summary>A fixed thing of the camp.</summary>
    public Landmark? Landmark { get; init; }

    /// <summary>Where a tile is looked for.</summary>
    public TilePlace In { get; init; }

    /// <summary>A place in the world counts only while it is on the screen.</summary>
    public bool InSight { get; init; }
}

public enum Gesture { Click, DoubleClick, Hold, Drag, Walk, None }

public enum Landmark { Crate, Target, Extraction }

public enum TilePlace { Anywhere, Found, Carried, Inventory }

/// <summary>What must be so for a hint to fit. <see cref="Unchosen"/>: what it points at is not the chosen one of its row.</summary>
public enum Situation { Always, PanelsOpen, RigCarried, UsingItem, SafetyOn, NoMagazine, OutOfRounds, ChamberEmpty, Unchosen }
