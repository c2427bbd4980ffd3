namespace Cordon.Game;

/// <summary>A limb of a ragdoll: the bone whose angle it chases, how stiffly, and whether it pulls the enemy along.</summary>
public sealed class CopyAnim : Component
{
    public required NoSelfCol NSC;

    /// <summary>The animated bone.</summary>
    public required Node target;

    public required Body rb2d;

    /// <summary>Stiffness: times the step length, the share of the angle to the bone that a step closes.</summary>
    public float force = 500;

    /// <summary>The stiffness that recovery climbs back to.</summary>
    public float initialForce;

    /// <summary>Severed or knocked loose: never driven again.</summary>
    public bool dismembered;

    public bool recover;
    public bool dontFollow_rotation;

    /// <summary>This limb is pulled toward the operator.</summary>
    public bool isYes;

    /// <summary>The strength of that pull and of a crawler's hop.</summary>
    public float force_mult;

    /// <summary>The top speed of a pulled limb.</summary>
    public float moveSpeed = 4;

    /// <summary>The pulled limb hops and points at the operator, <see cref="Offset"/> degrees off.</summary>
    public bool crawler;

    public float Offset;

    /// <summary>A hop comes when <see cref="currentime"/>, rising by <see cref="intervalSpeed"/> a step, reaches this.</summary>
    public float interval;

    public float currentime;
    public float intervalSpeed;

    internal void Loosen() => (dismembered, Enabled) = (true, false);

    internal void Hop()
    {
        if (currentime < interval)
        {
            currentime += intervalSpeed;
        }
        else
        {
            currentime = 0;
            rb2d.Jolt(Vector2.UnitY * force_mult * 2);
        }
    }

    // Not at the start: a hit in the very first frame would lower the stiffness for good.
    protected override void OnCreate() => initialForce = force;
}
