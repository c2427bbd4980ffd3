namespace Cordon.Content;

/// <summary>A kind of infected, from <c>enemies/kinds.yaml</c>.</summary>
public sealed record EnemyDefinition : Definition
{
    /// <summary>Its folder under <c>art/infected</c>.</summary>
    public required string Look { get; init; }

    /// <summary>A factor on the hit points of every part.</summary>
    public float Toughness { get; init; } = 1;

    /// <summary>A factor on the thickness of its trunk.</summary>
    public float Width { get; init; } = 1;

    /// <summary>The integrity of its helmet, which loses half of each hit's damage; 0 for none.</summary>
    public float Helmet { get; init; }

    /// <summary>The integrity of its vest; 0 for none.</summary>
    public float Vest { get; init; }

    /// <summary>Its head can come off.</summary>
    public bool LosesHead { get; init; }

    /// <summary>It has no legs.</summary>
    public bool Crawls { get; init; }

    /// <summary>Every copy walks at the same middling pace instead of one of its own.</summary>
    public bool SteadyPace { get; init; }

    /// <summary>
    /// The sprite of a rail that it stands behind, as on a range. Such a one never reaches for the operator, who walks past
    /// in front of the rail.
    /// </summary>
    public string? Rail { get; init; }

    /// <summary>The force that draws it toward the operator, on top of what its limbs achieve.</summary>
    public float Pull { get; init; } = 9000;

    /// <summary>The path of its controller.</summary>
    public string Motion { get; init; } = "Animations/Infected/Walker";

    /// <summary>The pitch of its groans.</summary>
    public float Voice { get; init; } = 1;
}
