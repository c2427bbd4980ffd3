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
        if (!Object_)
        {
            Object_Sprite?.Enabled = false;
            Object_Collider?.Enabled = false;
        }
        else if (Node.Find<Body>() is { Kind: BodyKind.Kinematic } body)
        {
            Node.Find<HingeJoint>()?.Enabled = false;
            body.Kind = BodyKind.Dynamic;

            // Left on the limb, it would jump about on the ground whenever the wearer turns.
            Node.SetParent(Zombie_Main);
        }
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
