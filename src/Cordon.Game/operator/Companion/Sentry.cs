namespace Cordon.Game;

/// <summary>A guard's judgement: he turns to the nearest infected in range, lays his sights on its head and fires.</summary>
public sealed class Sentry : Component
{
    private const float SecondsBetweenLooks = 0.25f;
    private const float SecondsToSight = 0.4f;
    private const float DegreesPerFrame = 4;

    /// <summary>He fires when the barrel is within this many degrees of the target.</summary>
    private const float Tolerance = 2;

    /// <summary>The barrel's angle while nothing is near, and the steepest that he aims.</summary>
    private const float AtEase = -28, Steepest = 65;

    public required CompanionAI_Shoot Gun;

    /// <summary>Turns the arms and the gun; it lies on the line of the barrel.</summary>
    public required Node Aim;

    public float Range = 25;

    private Hitpoint? target;
    private float sighted;

    protected override void OnStart() => Every(SecondsBetweenLooks, Look);

    protected override void OnFrame()
    {
        if (target is not { Exists: true, NSC.dead: false } || Gun.isReloading)
        {
            Aim.LocalRotation = Maths.Approach(Aim.LocalRotation, AtEase, DegreesPerFrame / 2);
            sighted = 0;
            return;
        }

        Vector2 head = target.Node.Get<Collider>().Bounds.Centre;
        Node.LocalScale = new Vector2(head.X < Node.Position.X ? -1 : 1, 1);
        float wanted = Math.Clamp((Aim.Parent!.ToLocal(head) - Aim.LocalPosition).Angle(), -Steepest, Steepest);
        Aim.LocalRotation = Maths.Approach(Aim.LocalRotation, wanted, DegreesPerFrame);
        if (MathF.Abs(Aim.LocalRotation - wanted) > Tolerance)
        {
            return;
        }

        sighted += Clock.FrameTime;
        if (sighted < SecondsToSight)
        {
            Gun.DrawAimLine();
        }
        else
        {
            Gun.OnShoot();
        }
    }

    private void Look()
    {
        target = null;
        float nearest = Range;
        IReadOnlyList<Node> parts = World.AllTagged(Tags.Enemy);
        for (int i = 0; i < parts.Count; i++)
        {
            float distance = MathF.Abs(parts[i].Position.X - Node.Position.X);
            if (distance < nearest && parts[i].Find<Hitpoint>() is { head: true, NSC.dead: false } head)
            {
                (target, nearest) = (head, distance);
            }
        }
    }
}
