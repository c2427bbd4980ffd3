namespace Cordon.Game;

/// <summary>A part of an enemy that can be hit: it staggers the enemy, tears, comes off and, if it is the head, kills.</summary>
public sealed class Hitpoint : Component
{
    /// <summary>A harder hit to the head or a leg knocks the enemy down.</summary>
    public const float HardestStun = 400_000;

    private const float LimpSeconds = 3;
    private const float TutorialHitForce = 0.1f;
    private const float TutorialKickForce = 0.01f;

    public StateMachine anim = null!;
    public NoSelfCol? NSC;
    public float Hitpoints;

    /// <summary>Hits count toward death, which only the head brings. While alive, the part loses damage twice.</summary>
    public bool Killable;

    public bool dismemberable;
    public bool dismembered;

    /// <summary>Damage counts double.</summary>
    public bool critical_hitpoint;

    public bool head;
    public bool stomach;
    public bool Leg1;
    public bool Leg2;

    /// <summary>A second joint that parts along with the part's own.</summary>
    public Hinge? hj2;

    /// <summary>The limbs that go slack for good when this part is severed or kicked.</summary>
    public List<CopyAnim> CAs = [];

    public SpriteView? spriteRenderer;
    public Sprite? GoreSprite;

    /// <summary>The other looks that <see cref="ApplyDiffSprite"/> picks from.</summary>
    public List<Sprite> Sprites = [];

    /// <summary>Raised by every hit that leaves the part torn.</summary>
    public event Action? Gored;

    /// <summary>Raised when the part comes off or its limbs are kicked slack.</summary>
    public event Action? Maimed;

    /// <summary>Raised with the strength of every push, which is negative toward the left.</summary>
    public event Action<float>? Pushed;

    private CopyAnim CA => field ??= Node.Get<CopyAnim>();

    public void Damage(float damage, float hitforce, Vector2? pos = null)
    {
        if (NSC is { } ragdoll)
        {
            CA.rb2d.GravityScale = NoSelfCol.LimpGravityScale;
            React(hitforce > HardestStun);
            Push(Tutorial_Handler.IsRunning ? TutorialHitForce : hitforce);
            Wound(ragdoll, critical_hitpoint ? damage * 2 : damage);
        }

        if (pos is { } place)
        {
            Node.Find<Body>()?.MoveTo(place);
        }
    }

    public void KnocK_Back(float hitforce)
    {
        if (NSC is not { } ragdoll)
        {
            return;
        }

        if (CAs.Count > 0)
        {
            LoosenLimbs();
        }

        ragdoll.DisableCopyAnim();
        Push(Tutorial_Handler.IsRunning ? TutorialKickForce : hitforce);
        Run(Recover(LimpSeconds));
    }

    public void ApplyDiffSprite()
    {
        if (Sprites.Count > 0)
        {
            spriteRenderer?.Sprite = World.Dice.Pick(Sprites);
        }
    }

    private void React(bool falls)
    {
        TriggerIf(head, falls ? EnemyMotion.FallToBack : EnemyMotion.StunnedHead);
        TriggerIf(stomach, EnemyMotion.StunnedStomach);
        TriggerIf(Leg1, falls ? EnemyMotion.FallToFront : EnemyMotion.StunnedRightLeg);
        TriggerIf(Leg2, falls ? EnemyMotion.FallToFront : EnemyMotion.StunnedLeftLeg);
    }

    private void TriggerIf(bool applies, string trigger)
    {
        if (applies)
        {
            anim.Trigger(trigger);
        }
    }

    private void Push(float strength)
    {
        Vector2 Direction = Node.Position - OPERATOR_Manager.sharedinstance.Node.Position;
        CA.rb2d.Exert(Direction.Unit() * strength);
        Pushed?.Invoke(MathF.Sign(Direction.X) * strength);
    }

    private void Wound(NoSelfCol ragdoll, float damage)
    {
        if (CA.force > 0)
        {
            CA.force -= damage;
        }

        if (Killable && !ragdoll.dead)
        {
            Hitpoints -= damage;
            if (!head)
            {
                CA.Enabled = false;
            }
            else if (Hitpoints <= 0)
            {
                ragdoll.DropDead();
            }
        }

        Hitpoints -= damage;
        if (Hitpoints < 0)
        {
            spriteRenderer?.Sprite = GoreSprite;
            SprayGibs();
            Gored?.Invoke();
            if (dismemberable)
            {
                Sever(ragdoll);
            }
        }
    }

    private void SprayGibs()
    {
        if (OPERATOR_Manager.sharedinstance.Gibs is { } gibs)
        {
            gibs.Node.Position = Node.Position;
            gibs.Play();
        }
    }

    private void Sever(NoSelfCol ragdoll)
    {
        CA.Loosen();
        dismembered = true;
        Node.Find<Hinge>()?.Enabled = false;
        hj2?.Enabled = false;
        LoosenLimbs();
        ragdoll.DisableCopyAnim();
        if (head)
        {
            ragdoll.totallyDead = true;
            ragdoll.dead = true;
        }

        if (!ragdoll.dead)
        {
            Run(Recover(LimpSeconds));
        }
    }

    private void LoosenLimbs()
    {
        foreach (CopyAnim limb in CAs)
        {
            limb.OrNull()?.Loosen();
        }

        Maimed?.Invoke();
    }

    private IEnumerator<Wait> Recover(float _duration)
    {
        yield return Wait.Seconds(_duration);
        NSC?.Recover();
    }
}
