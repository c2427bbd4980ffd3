namespace Cordon.Content;

/// <summary>One entry of content/traders. Each item names the traders that sell it.</summary>
public sealed record TraderDefinition : Definition
{
    public required string Portrait { get; init; }

    /// <summary>What they deal in, in a few words.</summary>
    public required string Trade { get; init; }

    /// <summary>Who they are, for the tasks screen.</summary>
    public required string Description { get; init; }

    /// <summary>What a new player starts with.</summary>
    public required float Reputation { get; init; }

    /// <summary>By title; each unlocks the next. Saved games refer to their positions, so new ones go last.</summary>
    public required Table<TaskDefinition> Tasks { get; init; }
}

public sealed record TaskDefinition : Definition
{
    /// <summary>The trader's own words.</summary>
    public required string Description { get; init; }

    /// <summary>What must be in the rig, the backpack or the inventory. It is not taken away.</summary>
    public IReadOnlyList<string> Items { get; init; } = [];

    /// <summary>What must be done in a raid.</summary>
    public IReadOnlyList<ObjectiveDefinition> Objectives { get; init; } = [];

    public required IReadOnlyList<Lot> Rewards { get; init; }

    /// <summary>Added to the trader's when the task is claimed.</summary>
    public required float Reputation { get; init; }
}

/// <summary>A thing to do in a zone: exactly one of <see cref="Hold"/>, <see cref="Tap"/> and <see cref="Search"/>.</summary>
public sealed record ObjectiveDefinition
{
    /// <summary>The line on the task's card.</summary>
    public required string Text { get; init; }

    /// <summary>The name of the zone's file.</summary>
    public required string Zone { get; init; }

    /// <summary>One of the zone's objectives, where the prompt is held.</summary>
    public string? Hold { get; init; }

    /// <summary>One of the zone's objectives, where the prompt is tapped.</summary>
    public string? Tap { get; init; }

    /// <summary>One of the zone's containers, counted from 1.</summary>
    public int? Search { get; init; }

    /// <summary>The words on the prompt of a hold or a tap.</summary>
    public string Prompt { get; init; } = "Use";
}

/// <summary>An objective with its task and the position of its flag among that task's requirements.</summary>
public readonly record struct TaskPoint(
    TraderDefinition Trader, TaskDefinition Task, int Requirement, ObjectiveDefinition Objective)
{
    public string? Spot => Objective.Hold ?? Objective.Tap;
}
