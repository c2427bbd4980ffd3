namespace Cordon.Content;

/// <summary>One entry of content/items or content/weapons.</summary>
public sealed record ItemDefinition : Definition
{
    /// <summary>Its look in the world and on the body.</summary>
    public required string Sprite { get; init; }

    /// <summary>Its look on a tile, where that differs.</summary>
    public string? Picture { get; init; }

    /// <summary>An equipment slot's word, "Gun", or a loot word.</summary>
    public required string Category { get; init; }

    /// <summary>What a trader asks. It resells for half.</summary>
    [Within(0, 1000000)]
    public required int Price { get; init; }

    /// <summary>Kilograms.</summary>
    [Within(0, 50)]
    public required float Weight { get; init; }

    /// <summary>Units in a full stack; 1 for what does not stack.</summary>
    [Within(1, 1000000)]
    public int MaxStack { get; init; } = 1;

    /// <summary>The stack's count is an amount of money.</summary>
    public bool Currency { get; init; }

    /// <summary>Who sells it. What nobody sells can only be found.</summary>
    public IReadOnlyList<string> Traders { get; init; } = [];

    /// <summary>The reputation tier from which it is sold.</summary>
    [Within(1, 5)]
    public int Tier { get; init; } = 1;

    /// <summary>The sprites that a garment puts in place of body parts, by part.</summary>
    public IReadOnlyDictionary<string, string> Worn { get; init; } = new Dictionary<string, string>();

    /// <summary>Headwear that is not drawn while a helmet is worn over it.</summary>
    public bool HiddenByHelmet { get; init; }

    public ContainerStats? Container { get; init; }
    public UseStats? Use { get; init; }
    public NightVisionStats? NightVision { get; init; }
    public FirearmStats? Firearm { get; init; }
    public MagazineStats? Magazine { get; init; }
    public RoundStats? Round { get; init; }
    public BladeStats? Blade { get; init; }
    public AttachmentStats? Attachment { get; init; }
}

/// <summary>What makes a rig or backpack.</summary>
public sealed record ContainerStats
{
    /// <summary>Kilograms it holds.</summary>
    [Within(0.5, 100)]
    public required float MaxWeight { get; init; }

    /// <summary>Per cent taken off the weight of what it holds.</summary>
    [Within(0, 100)]
    public float Comfort { get; init; }
}

/// <summary>What makes a consumable.</summary>
public sealed record UseStats
{
    /// <summary>Picks the clip: bandage, instaclot, surg, food or drink.</summary>
    public required string Type { get; init; }

    public required IReadOnlyList<EffectStats> Effects { get; init; }
}

/// <summary>An amount added to a vital once a second.</summary>
public sealed record EffectStats
{
    /// <summary>One of <see cref="EffectKinds"/>.</summary>
    public required string Kind { get; init; }

    public required float Amount { get; init; }

    /// <summary>Seconds that it lasts.</summary>
    public required int Ticks { get; init; }
}

/// <summary>The device on a helmet.</summary>
public sealed record NightVisionStats
{
    /// <summary>Picks the view it gives.</summary>
    public required string Name { get; init; }

    /// <summary>Its sprite when lowered.</summary>
    public required string On { get; init; }

    /// <summary>Its sprite when raised.</summary>
    public required string Off { get; init; }

    /// <summary>The picture of its tubes that is laid over the screen.</summary>
    public required string View { get; init; }

    /// <summary>The colour that it shows the world in.</summary>
    public required Colour Phosphor { get; init; }

    /// <summary>How bright it makes the world, up to 2.</summary>
    public required float Gain { get; init; }
}
