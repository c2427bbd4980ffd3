namespace Cordon.Game;

/// <summary>The sole of the kicking foot. In every step of a kick it knocks back the trunks and heads it touches.</summary>
public sealed class Kick : Component
{
    /// <summary>The weight of the kick layer from which it lands; the briefest press reaches it.</summary>
    private const float LegOut = 0.25f;

    private readonly Collider[] found = new Collider[64];
    private bool hasLanded;

    public float hitforce;

    /// <summary>How far around the node it reaches.</summary>
    public float Radius = 1;

    /// <summary>Raised once for a kick that meets someone.</summary>
    public event Action? Landed;

    protected override void OnStep()
    {
        if (PlayerInput.SharedInstance.kick < LegOut)
        {
            hasLanded = false;
            return;
        }

        foreach (Collider collider in found.AsSpan(0, Physics.FindInCircle(Node.Position, Radius, Layers.EnemyMask, found)))
        {
            // Kicked arms and legs stay slack for good, and their owner would never get up.
            if (collider.Node.Find<Hitpoint>() is { NSC: { } ragdoll } part && (part.stomach || part.head))
            {
                ragdoll.grabhand1?.ShakeOff();
                ragdoll.grabhand2?.ShakeOff();
                part.KnocK_Back(hitforce);
                Land();
            }
        }
    }

    private void Land()
    {
        if (!hasLanded)
        {
            hasLanded = true;
            Landed?.Invoke();
        }
    }
}
