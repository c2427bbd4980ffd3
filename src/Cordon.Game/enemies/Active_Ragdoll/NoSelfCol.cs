namespace Cordon.Game;

/// <summary>The root of an enemy's ragdoll: it knows all the limbs and acts on them together.</summary>
public sealed partial class NoSelfCol : Component
{
    /// <summary>Where the root stands among the children of the enemy's node.</summary>
    public const int ChildIndex = 2;

    public const float LimpGravityScale = 5;

    private const float SecondsAsBones = 1.5f;

    public CopyAnim[] CAs = [];
    public Collider[] C2Ds = [];
    public Hinge[] HJs = [];
    public Weld[] FJs = [];
    public StateMachine Anim = null!;

    /// <summary>A hand of this enemy holds the operator.</summary>
    public bool grabbed;

    public SoundSource? FleshHitSFX_Source;
    public IReadOnlyList<SoundClip> HitSFX = [];

    public static NoSelfCol Of(Node enemy) => enemy.Children[ChildIndex].Get<NoSelfCol>();

    public static void SetLayerRecursively(Node node, int layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.Children.Count; i++)
        {
            SetLayerRecursively(node.Children[i], layer);
        }
    }

    public void LayerChange() => Run(JoinEnemies());

    /// <summary>The whole body goes limp and heavy.</summary>
    public void DisableCopyAnim()
    {
        foreach (CopyAnim limb in CAs)
        {
            limb.force = 0;
            limb.rb2d.GravityScale = LimpGravityScale;
        }
    }

    /// <summary>The limbs begin to stiffen again.</summary>
    public void Recover()
    {
        foreach (CopyAnim limb in CAs)
        {
            limb.recover = true;
            limb.rb2d.GravityScale = 1;
        }
    }

    public void EnableCopyAnim()
    {
        foreach (CopyAnim limb in CAs)
        {
            limb.Enabled |= !limb.dismembered;
        }
    }

    public void RemoveCollision() => SetSelfCollision(false);

    public void PlayHitSound() => FleshHitSFX_Source?.PlayOnce(World.Dice.Pick(HitSFX));

    protected override void OnCreate()
    {
        Target_objectTransform = Published.Find<OPERATOR_Manager>()?.Node;
        (CAs, C2Ds, HJs, FJs) = (Gather<CopyAnim>(), Gather<Collider>(), Gather<Hinge>(), Gather<Weld>());
    }

    protected override void OnStart()
    {
        SetLayerRecursively(Node, Layers.Bones);
        RemoveCollision();
        MaxSpeed = default_Speed ? 1 : World.Dice.Between(SlowestWalk, FastestWalk);
    }

    private T[] Gather<T>() where T : Component => [.. Node.AllInTree<T>().Where(part => part.Node.IsActive)];

    private void SetSelfCollision(bool collides)
    {
        foreach (Collider collider in C2Ds)
        {
            collider.Group = collides ? null : this;
        }
    }

    private IEnumerator<Wait> JoinEnemies()
    {
        yield return Wait.Seconds(SecondsAsBones);

        // One that was killed as it appeared stays a corpse.
        if (Node.Layer != Layers.EnvironmentFX)
        {
            SetLayerRecursively(Node, Layers.Enemies);
        }
    }
}
