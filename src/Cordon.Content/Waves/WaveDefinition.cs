namespace Cordon.Content;

/// <summary>The wave mode's numbers and lists, from <c>content/waves.yaml</c>.</summary>
public sealed record WaveDefinition : Definition
{
    /// <summary>The web page that must answer before a resupply or a boost is given.</summary>
    public required string Probe { get; init; }

    /// <summary>The kinds of infected in every wave; name one twice to make it twice as common.</summary>
    public required string[] Infected { get; init; }

    /// <summary>The kinds that join, one with every fourth wave.</summary>
    public required string[] Specials { get; init; }

    /// <summary>The size of wave 1.</summary>
    public required int FirstWave { get; init; }

    /// <summary>How many of a wave may be on their feet together.</summary>
    public required int MostAtOnce { get; init; }

    /// <summary>How many corpses stay in view.</summary>
    public required int Corpses { get; init; }

    /// <summary>The chance that an enemy comes from behind, where there is room for it.</summary>
    public required float FlankChance { get; init; }

    /// <summary>Health lost to each tear of a bite; a standing infected tears three times a second.</summary>
    public required float Bite { get; init; }

    /// <summary>What an ordinary enemy is worth.</summary>
    public required Bounty Kill { get; init; }

    /// <summary>What a special one is worth.</summary>
    public required Bounty SpecialKill { get; init; }

    /// <summary>All in dollars.</summary>
    public required WavePrices Prices { get; init; }

    /// <summary>How long a boost runs.</summary>
    public required float BoostSeconds { get; init; }

    /// <summary>The firearms that the daily reward draws from.</summary>
    public required string[] DailyWeapons { get; init; }

    /// <summary>The firearms that a sample station's full bar draws from.</summary>
    public required string[] StationWeapons { get; init; }

    /// <summary>By tier; each needs a night-vision device.</summary>
    public required OutfitChoice[] Helmets { get; init; }

    /// <summary>By tier. No other list of choices may be longer.</summary>
    public required OutfitChoice[] Vests { get; init; }

    /// <summary>The first is worn until another is chosen.</summary>
    public required OutfitChoice[] Shirts { get; init; }

    /// <summary>The first is worn until another is chosen.</summary>
    public required OutfitChoice[] Trousers { get; init; }

    /// <summary>What the workshop offers. Stored choices refer to these positions, so add to the end.</summary>
    public required WorkshopPart[] Parts { get; init; }
}

public sealed record Bounty
{
    /// <summary>Experience for the operator; the first level takes 1000.</summary>
    public required float OperatorExp { get; init; }

    /// <summary>Experience for the drawn weapon, on the same scale.</summary>
    public required float WeaponExp { get; init; }

    /// <summary>Bundles of cash dropped.</summary>
    public required int Cash { get; init; }

    /// <summary>The chance that ammunition is dropped.</summary>
    public required float Ammo { get; init; }

    /// <summary>The chance that health is dropped.</summary>
    public required float Health { get; init; }

    /// <summary>The chance that a sample is dropped.</summary>
    public required float Sample { get; init; }
}

public sealed record WavePrices
{
    /// <summary>For a magazine, or ten loose rounds, in the shop.</summary>
    public required int Ammo { get; init; }

    /// <summary>For five points of health.</summary>
    public required int Health { get; init; }

    /// <summary>For each helmet tier.</summary>
    public required int Helmet { get; init; }

    /// <summary>For each vest tier.</summary>
    public required int Vest { get; init; }

    /// <summary>For double weapon experience; the other boosts are free.</summary>
    public required int Boost { get; init; }

    /// <summary>What the shop pays for a sample.</summary>
    public required int SampleInShop { get; init; }

    /// <summary>What a sample station pays for one.</summary>
    public required int SampleAtStation { get; init; }
}

public sealed record OutfitChoice : Definition
{
    /// <summary>The item whose look it has.</summary>
    public required string Item { get; init; }

    /// <summary>The operator level that unlocks it.</summary>
    public int Level { get; init; }
}

public enum WorkshopMount { Optic, Grip, Muzzle, SideRail, BottomRail, Ammunition }

public sealed record WorkshopPart : Definition
{
    /// <summary>The button it is listed under.</summary>
    public required WorkshopMount Mount { get; init; }

    /// <summary>The attachment. Without one it is the better kind of the weapon's round.</summary>
    public string? Item { get; init; }

    /// <summary>The weapon level that unlocks it.</summary>
    public int Level { get; init; }
}
