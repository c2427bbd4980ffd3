namespace Cordon.Content;

/// <summary>The tutorial's steps, hints and supplies, from <c>content/tutorial</c>.</summary>
public sealed class TutorialLibrary(ContentFolder folder)
{
    /// <summary>The zone in which the steps up to the extraction are played.</summary>
    public const string Camp = "Training";

    public Table<StepDefinition> Steps { get; } = folder.ReadTable<StepDefinition>("tutorial/steps.yaml");
    public Table<HintDefinition> Hints { get; } = folder.ReadTable<HintDefinition>("tutorial/hints.yaml");
    public Table<SupplyDefinition> Supplies { get; } = folder.ReadTable<SupplyDefinition>("tutorial/supplies.yaml");
}

/// <summary>A step, under its name in <see cref="TutorialStep"/>.</summary>
public sealed record StepDefinition : Definition
{
    /// <summary>The heading of its message.</summary>
    public required string Title { get; init; }

    /// <summary>The sprite beside its message.</summary>
    public required string Icon { get; init; }

    /// <summary>Its hints, by name. The last one that fits the moment is shown; the first is shown if none does.</summary>
    public required string[] Hints { get; init; }
}

/// <summary>An item that the camp provides, under the item's name.</summary>
public sealed record SupplyDefinition : Definition
{
    /// <summary>Units in the stack, or the amount of cash.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Where it lies on the floor. Without this it is in the camp's first container.</summary>
    public float? X { get; init; }

    /// <summary>The step that has the player take it.</summary>
    public required string TakenIn { get; init; }

    /// <summary>The last step that needs it. Until then it is handed back whenever it goes missing.</summary>
    public required string NeededUntil { get; init; }
}
