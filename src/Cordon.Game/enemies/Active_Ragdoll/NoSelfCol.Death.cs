namespace Cordon.Game;

// Dying, and the corpse that is left.
public sealed partial class NoSelfCol
{
    private const float SecondsUntilFrozen = 3;
    private const float CorpseLimbMass = 600;

    /// <summary>Dead, and without its head.</summary>
    public bool totallyDead;

    /// <summary>The sprites that go grey.</summary>
    public List<SpriteView> SR = [];

    public HandStick? grabhand1, grabhand2;

    /// <summary>Raised once, whichever way the enemy dies.</summary>
    public event Action? Died;

    public bool dead
    {
        get;
        set
        {
            bool dies = value && !field;
            field = value;
            if (dies)
            {
                Died?.Invoke();
            }
        }
    }

    /// <summary>The head kill: the body drops, goes grey and is frozen where it lies.</summary>
    public void DropDead()
    {
        DisableCopyAnim();
        ResintateCollision();
        dead = true;
        ReColor();
        Disable_All();
    }

    public void ResintateCollision()
    {
        SetSelfCollision(true);
        foreach (CopyAnim limb in CAs)
        {
            limb.force = 0;
        }

        SetLayerRecursively(Node, Layers.EnvironmentFX);
    }

    /// <summary>A corpse is paler than the living, yet still stands out from the haze and the dark ground.</summary>
    public static readonly Colour CorpseTint = new(0.78f, 0.78f, 0.8f);

    public void ReColor() => SR.ForEach(sprite => sprite.Tint = dead || totallyDead ? CorpseTint : Colour.White);

    public void LightenUPCorpse()
    {
        foreach (CopyAnim limb in CAs)
        {
            limb.rb2d.Mass = CorpseLimbMass;
        }
    }

    /// <summary>A little later, takes the corpse out of physics for good.</summary>
    public void Disable_All() => Run(delay_Destroy());

    private IEnumerator<Wait> delay_Destroy()
    {
        yield return Wait.Seconds(SecondsUntilFrozen);
        grabhand1?.handJoint.Remove();
        grabhand2?.handJoint.Remove();

        // Armour has bodies too, which would fall for ever once their colliders are gone.
        IEnumerable<Body?> bodies = C2Ds.Select(collider => collider.Body).Concat(CAs.Select(limb => limb.rb2d));
        foreach (Component? part in (Component?[])[.. C2Ds, .. HJs, .. FJs, .. bodies])
        {
            part?.Remove();
        }
    }
}
