namespace Cordon.Content;

/// <summary>content/sounds/banks.yaml: the names of the recipes that fill each bank, in order.</summary>
public sealed record SoundBanks : Definition
{
    /// <summary>Rounds landing; the weapons draw among the first 71.</summary>
    public required string[] Hits { get; init; }

    /// <summary>Spent casings landing.</summary>
    public required string[] Casings { get; init; }

    /// <summary>Cloth and gear, while a weapon is handled.</summary>
    public required string[] Foleys { get; init; }

    /// <summary>Shots, by a weapon's gunfire index.</summary>
    public required string[] Gunfire { get; init; }

    /// <summary>The kinds of action, each with its place in every handling bank.</summary>
    public required string[] Handlings { get; init; }

    /// <summary>A magazine going in, by a weapon's handling index.</summary>
    public required string[] MagIn { get; init; }

    /// <summary>A magazine coming out.</summary>
    public required string[] MagRelease { get; init; }

    /// <summary>The bolt pulled back.</summary>
    public required string[] BoltPull { get; init; }

    /// <summary>The bolt let go.</summary>
    public required string[] BoltRelease { get; init; }

    /// <summary>The chamber eased open.</summary>
    public required string[] SlideOpen { get; init; }

    /// <summary>The chamber eased shut.</summary>
    public required string[] SlideClose { get; init; }

    /// <summary>Things hitting the ground.</summary>
    public required string[] DropImpact { get; init; }

    /// <summary>In the order of <see cref="InterfaceSound"/>.</summary>
    public required string[] Interface { get; init; }

    /// <summary>Walking steps, played in turn.</summary>
    public required string[] Walk { get; init; }

    /// <summary>Running steps, played in turn.</summary>
    public required string[] Run { get; init; }

    /// <summary>Every bank under its key, those that a player hears soonest first.</summary>
    internal (string Key, string[] Recipes)[] All =>
    [
        ("interface", Interface), ("walk", Walk), ("run", Run), ("foleys", Foleys), ("magIn", MagIn), ("magRelease", MagRelease),
        ("boltPull", BoltPull), ("boltRelease", BoltRelease), ("slideOpen", SlideOpen), ("slideClose", SlideClose),
        ("dropImpact", DropImpact), ("gunfire", Gunfire), ("casings", Casings), ("hits", Hits),
    ];
}
