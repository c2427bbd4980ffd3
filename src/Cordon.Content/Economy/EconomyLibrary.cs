namespace Cordon.Content;

/// <summary>What the base's economy reads from the content folder.</summary>
public sealed class EconomyLibrary(ContentFolder folder)
{
    private readonly Table<TraderDefinition> tradersByName = folder.ReadTable<TraderDefinition>("traders");

    public SaveLibraryDefinition SaveLibrary { get; } = folder.Read<SaveLibraryDefinition>("library.yaml");
    public GiftsDefinition Gifts { get; } = folder.Read<GiftsDefinition>("gifts.yaml");
    public WorkshopDefinition Workshop { get; } = folder.Read<WorkshopDefinition>("workshop.yaml");

    /// <summary>In the order of <see cref="TraderIndex"/>.</summary>
    public IReadOnlyList<TraderDefinition> Traders => field ??=
    [
        .. TraderIndex.Names.Select(name =>
            tradersByName.GetValueOrDefault(name) ?? throw new ContentException($"traders: there is no trader '{name}'")),
    ];

    public IEnumerable<TaskDefinition> Tasks => Traders.SelectMany(trader => trader.Tasks.Values);

    public IEnumerable<TaskPoint> TaskPoints =>
        from trader in Traders
        from task in trader.Tasks.Values
        from objective in task.Objectives.Index()
        select new TaskPoint(trader, task, task.Items.Count + objective.Index, objective.Item);
}

/// <summary>content/library.yaml.</summary>
public sealed record SaveLibraryDefinition : Definition
{
    /// <summary>Every item's name. A saved game knows an item only by its position here.</summary>
    public required IReadOnlyList<string> Items { get; init; }

    /// <summary>How many entries players' saved games may already refer to.</summary>
    public required int Released { get; init; }

    /// <summary>A digest of those entries, by which the content check sees that one has moved.</summary>
    public required string Fingerprint { get; init; }
}

/// <summary>content/gifts.yaml.</summary>
public sealed record GiftsDefinition : Definition
{
    /// <summary>The five tiers, from the first on.</summary>
    public required IReadOnlyList<IReadOnlyList<Lot>> FreeGear { get; init; }

    /// <summary>What an exclusive offer is picked from.</summary>
    public required IReadOnlyList<Lot> Offers { get; init; }
}

/// <summary>content/workshop.yaml.</summary>
public sealed record WorkshopDefinition : Definition
{
    /// <summary>The items that, all held at once, open the recipes of tier 1.</summary>
    public required IReadOnlyList<string> Tools { get; init; }

    /// <summary>By title.</summary>
    public required Table<RecipeDefinition> Recipes { get; init; }
}

public sealed record RecipeDefinition : Definition
{
    /// <summary>A line under the title.</summary>
    public required string Description { get; init; }

    /// <summary>What must be held. It is not used up.</summary>
    public required IReadOnlyList<string> Needs { get; init; }

    public required IReadOnlyList<Lot> Yields { get; init; }

    /// <summary>The length of one craft.</summary>
    public required float Seconds { get; init; }

    /// <summary>The lowest workshop tier that offers it: 0 or 1.</summary>
    public int Tier { get; init; }
}
