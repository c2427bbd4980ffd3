namespace Cordon.Content;

/// <summary>content/loadout/cards.yaml.</summary>
public sealed record CardsDefinition : Definition
{
    /// <summary>The balance that cards are bought from, given anew at every start.</summary>
    public required int Credit { get; init; }

    /// <summary>By the name of the garment whose look the card gives.</summary>
    public required Table<CardDefinition> Outfits { get; init; }

    /// <summary>By the name of the firearm that the card lends.</summary>
    public required Table<CardDefinition> Weapons { get; init; }
}

public sealed record CardDefinition : Definition
{
    /// <summary>In credit.</summary>
    public required int Price { get; init; }
}
