namespace Cordon.Content;

/// <summary>What a hit on a part does to the whole body.</summary>
public enum PartRole { Arm, Trunk, Head, RightLeg, LeftLeg }

/// <summary>One limb of the infected's ragdoll, from <c>enemies/body.yaml</c>.</summary>
public sealed record BodyPartDefinition : Definition
{
    /// <summary>The name of its picture in each look and in <c>gore</c>.</summary>
    public required string Art { get; init; }

    /// <summary>The part it hangs from; the pelvis has none.</summary>
    public string? Parent { get; init; }

    /// <summary>Its joint, from the parent's joint or else from the ground.</summary>
    public required Vector2 At { get; init; }

    /// <summary>Of its capsule.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>How far above the joint the capsule's middle lies.</summary>
    public required float Offset { get; init; }

    /// <summary>Rounds push with 100,000 to 600,000.</summary>
    public required float Mass { get; init; }

    /// <summary>It is torn when they fall below zero.</summary>
    public required float Hitpoints { get; init; }

    /// <summary>The least and the most that it may turn against its parent.</summary>
    public Vector2? Bend { get; init; }

    /// <summary>What that range closes to while the body is limp, so that it lies at full length.</summary>
    public Vector2? Sprawl { get; init; }

    /// <summary>From 50 up it keeps to the pose exactly. Damage wears it down, and at 0 the part dangles.</summary>
    public float Stiffness { get; init; } = 500;

    /// <summary>High where it pushes off the ground, low where it is dragged over it.</summary>
    public float Friction { get; init; } = 0.4f;

    /// <summary>It comes off once it is torn.</summary>
    public bool Severable { get; init; }

    /// <summary>It is on the side away from the viewer, and drawn darker.</summary>
    public bool Far { get; init; }

    /// <summary>Chooses the stagger.</summary>
    public PartRole Role { get; init; }

    public bool IsLeg => Role is PartRole.RightLeg or PartRole.LeftLeg;
}
