/*
 * Adds a helmet and a vest to an enemy whose kind gives them an integrity above zero. AddArmour
 * looks up the head and chest in the limbs table, so Build calls it after AddLimbs. Both pieces go
 * through AddPiece, which gives a node its mirrored picture, collider and hitpoint; the helmet
 * alone also gets a body and a hinge.
 */
namespace Cordon.Content;

// Each piece is a little larger than the part it covers, so that a round meets it first.
internal sealed partial class EnemyBuilder
{
    private static readonly Vector2 HelmetFlight = new(5, 13);

    private void AddArmour()
    {
        if (kind.Helmet > 0)
        {
            AddHelmet(limbs["head"]);
        }

        if (kind.Vest > 0)
        {
            Node vest = limbs["chest"].Node.AddChild("vest");
            var plates = new CapsuleShape { Size = new Vector2(1.9f, 2.4f), Offset = new Vector2(0, 0.35f) };
            AddPiece(vest, "chest", kind.Vest, plates);
        }
    }

    private void AddHelmet(CopyAnim head)
    {
        Node helmet = ragdoll.Node.AddChild("helmet", head.Node.LocalPosition);
        Body body = helmet.Add(new Body { Mass = 200, AngularDamping = 1 });
        // Limits of (0, 0) leave the joint no range to turn in, so the helmet sits fixed on the
        // head.
        helmet.Add(new Hinge { OtherBody = head.rb2d, OtherAnchor = Vector2.Zero, Limits = (0, 0) });
        var shell = new CapsuleShape { Size = new Vector2(1.9f, 1.3f), Offset = new Vector2(0, 1.35f) };
        Armor_Hitpoint armour = AddPiece(helmet, "head", kind.Helmet, shell);
        armour.Object_ = true;
        armour.Broken += () =>
        {
            // Facing right gives -1, hence a velocity of (-5, 13) and a spin of 400, so the helmet
            // flies off behind the head.
            float backward = ragdoll.facingRight ? -1 : 1;
            body.Velocity = HelmetFlight * new Vector2(backward, 1);
            body.AngularVelocity = -400 * backward;
            body.GravityScale = 3;
        };
        head.Node.Get<Hitpoint>().Gored += armour.Break;
    }

    private Armor_Hitpoint AddPiece(Node node, string over, float integrity, Collider collider)
    {
        node.Tag = Tags.Armor;
        collider.Group = ragdoll;
        // The node's name picks the picture, and +2 draws it over the part (+0) and its cloth
        // (+1).
        SpriteView view = AddView(AddMirroredChild(node), node.Name, OrderOf(over) + 2);
        ragdoll.SR.Add(view);
        return node.Add(new Armor_Hitpoint
        {
            Zombie_Main = root,
            Armor_Initial_Integrity = integrity,
            Object_Sprite = view,
            Object_Collider = node.Add(collider),
        });
    }
}
