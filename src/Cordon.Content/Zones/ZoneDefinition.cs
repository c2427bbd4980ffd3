namespace Cordon.Content;

/// <summary>
/// One place, read from <c>content/zones</c> and named after its file. The floor is flat at y = 0 and runs from x = 0 to
/// <see cref="Length"/>, so a marker that stands on it is a single x.
/// </summary>
public sealed record ZoneDefinition : Definition
{
    /// <summary>What the player sees the place called.</summary>
    public required string Title { get; init; }

    /// <summary>A line or two under the title.</summary>
    public required string Blurb { get; init; }

    /// <summary>The sprite for the deploy screen, in places that can be chosen there.</summary>
    public string? Thumbnail { get; init; }

    /// <summary>Its place on the deploy screen, lowest first.</summary>
    public int Order { get; init; }

    /// <summary>The distance between the two end walls.</summary>
    public required float Length { get; init; }

    /// <summary>The light that falls everywhere. The darker it is, the more the lamps count.</summary>
    public required Colour Ambient { get; init; }

    /// <summary>The air before the decor and the backdrop; its opacity is how far they fade into it.</summary>
    public Colour Haze { get; init; } = Colour.Clear;

    /// <summary>The sprite repeated along the floor.</summary>
    public string? Ground { get; init; }

    /// <summary>Sky and distance, back to front.</summary>
    public BackdropLayer[] Backdrop { get; init; } = [];

    /// <summary>Buildings and furnishings that nothing collides with, back to front.</summary>
    public Decor[] Decor { get; init; } = [];

    /// <summary>Lights that belong to no sprite.</summary>
    public PlacedLight[] Lights { get; init; } = [];

    /// <summary>Where the base has wall cameras that turn after the pointer.</summary>
    public Vector2[] WallCameras { get; init; } = [];

    /// <summary>Where the operator may arrive.</summary>
    public float[] OperatorSpawns { get; init; } = [];

    /// <summary>Where the infected may appear, out of the arriving operator's sight.</summary>
    public float[] EnemySpawns { get; init; } = [];

    /// <summary>The kinds of infected that the pool draws from; name one twice to make it twice as common.</summary>
    public string[] Infected { get; init; } = [];

    /// <summary>Infected with a place of their own, on top of those from the pool.</summary>
    public PlacedEnemy[] Placed { get; init; } = [];

    /// <summary>The sound that loops while the operator is there.</summary>
    public string Ambience { get; init; } = "ambience_street";

    /// <summary>How the place answers a shot: an entry of sounds/rooms.yaml.</summary>
    public string Room { get; init; } = "street";

    /// <summary>The middle of the area that leads home.</summary>
    public Fixture? Extraction { get; init; }

    /// <summary>A raid zone, which the deploy screen offers: it has a picture there and a way out.</summary>
    public bool CanBeDeployedTo => Thumbnail is not null && Extraction is not null;

    /// <summary>Where a friendly guard stands.</summary>
    public float? Guard { get; init; }

    /// <summary>The middle of the gate that leads on to the next place; its picture is decor.</summary>
    public float? Gate { get; init; }

    /// <summary>Wave mode's ammunition station.</summary>
    public Fixture? AmmoStation { get; init; }

    /// <summary>Wave mode's sample station.</summary>
    public Fixture? SampleStation { get; init; }

    /// <summary>Where an item may lie in the open.</summary>
    public float[] LooseLoot { get; init; } = [];

    /// <summary>A place without danger holds no loot: its containers stay empty.</summary>
    public bool Practice { get; init; }

    /// <summary>What can be searched.</summary>
    public ContainerSpot[] Containers { get; init; } = [];

    /// <summary>Things that tasks send the operator to, each with a <c>name</c> of its own within the zone.</summary>
    public Fixture[] Objectives { get; init; } = [];

    /// <summary>What can be shot down.</summary>
    public HangingProp[] HangingProps { get; init; } = [];

    /// <summary>Doors that differ from raid to raid.</summary>
    public Dressing Doors { get; init; } = new();

    /// <summary>Clutter that differs from raid to raid.</summary>
    public Dressing Props { get; init; } = new();

    /// <summary>Furniture that differs from raid to raid.</summary>
    public Dressing Furniture { get; init; } = new();
}
