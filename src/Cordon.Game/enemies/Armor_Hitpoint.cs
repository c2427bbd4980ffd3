namespace Cordon.Game;

/// <summary>A piece of armour on an enemy. It takes half of each hit's damage until it falls off or is shot away.</summary>
public sealed class Armor_Hitpoint : Component
{
    /// <summary>The wearer.</summary>
    public required Node Zombie_Main;

    public SpriteView? Object_Sprite;
    public Collider? Object_Collider;
    public float Armor_integrity;
    public float Armor_Initial_Integrity;

    /// <summary>The piece is a body of its own, which drops off when it breaks.</summary>
    public bool Object_;

    private bool isBroken;

    public event Action? Broken;

    /// <summary>Armour takes up the whole push, so the wearer feels none of <paramref name="hitforce"/>.</summary>
    public void Hit(float Hitpoint, float hitforce)
    {
        Armor_integrity -= Hitpoint * 0.5f;
        if (Armor_integrity <= 0)
        {
            Break();
        }
    }

    public void Break()
    {
        if (isBroken)
        {
            return;
        }

        isBroken = true;
        if (Object_)
        {
            Node.Find<Hinge>()?.Enabled = false;
            Node.Find<Body>()?.Kind = BodyKind.Dynamic;
        }
        else
        {
            Object_Sprite?.Enabled = false;
            Object_Collider?.Enabled = false;
        }

        Broken?.Invoke();
    }

    protected override void OnStart() => Armor_integrity = Armor_Initial_Integrity;

    protected override void OnFrame()
    {
        if (!Zombie_Main.Exists)
        {
            Node.Destroy();
        }
    }
}
