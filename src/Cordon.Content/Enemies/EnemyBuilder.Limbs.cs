/*
 * Builds the physical limbs of an enemy and what hangs on them: body, collider, joint, hitpoint
 * and pictures. AddLimbs fills the limbs table, in which the later build steps look parts up by
 * name, so it has to run before them. The table also serves in play, when OnMaimed takes a severed
 * limb off the flip list or sets a body with a maimed leg crawling. The picture helpers at the end
 * are shared with the armour.
 */
namespace Cordon.Content;

internal sealed partial class EnemyBuilder
{
    /// <summary>Leaves room in the drawing order for cloth, armour and wounds over each part.</summary>
    private const int OrdersPerPart = 4;

    private const float FarSideBrightness = 0.68f;

    /// <summary>The child of a part that carries its pictures, mirrored when the body turns.</summary>
    private const string LookName = "Look";

    /// <summary>The dyes are pure; this much of each has given way to dirt.</summary>
    private const float ClothWear = 0.7f;

    private static readonly Colour Dirt = Colour.Parse("#8f8878");
    private const float DraggedFriction = 0.02f;
    private const float LitterFriction = 1;

    /// <summary>
    /// Holds just the parts that were built: a kind that crawls has no leg entries, so indexing one
    /// by a leg's name would throw.
    /// </summary>
    private readonly Dictionary<string, CopyAnim> limbs = [];
    private readonly List<SpriteView> clothViews = [];
    private readonly Sprite_Color_Handler dye;

    private Table<BodyPartDefinition> Parts => content.Enemies.Parts;

    private void AddLimbs()
    {
        List<BodyPartDefinition> present = [.. Parts.Values.Where(part => !(kind.Crawls && part.IsLeg))];
        // Every limb is made before any joint or hitpoint, because a hinge needs its parent's body
        // and CAs needs the limbs below, whatever the order of the table.
        present.ForEach(part => limbs[part.Name] = AddLimb(part));
        foreach (BodyPartDefinition part in present)
        {
            Node node = limbs[part.Name].Node;
            if (part.Parent is { } parent)
            {
                node.Add(new Hinge
                {
                    OtherBody = limbs[parent].rb2d,
                    OtherAnchor = part.At,
                    Limits = part.Bend is { } bend ? (bend.X, bend.Y) : null,
                });
            }

            AddLook(part, node.Add(BuildHitpoint(part)));
        }
    }

    private CopyAnim AddLimb(BodyPartDefinition part)
    {
        Node node = ragdoll.Node.AddChild(part.Name, RestPosition(part));
        node.Tag = Tags.Enemy;
        // Width thickens the trunk parts alone, and their mass stays as the table has it.
        Vector2 size = part.Size * new Vector2(part.Role == PartRole.Trunk ? kind.Width : 1, 1);
        Body body = node.Add(new Body { Mass = part.Mass, AngularDamping = 2 });
        var middle = new Vector2(0, part.Offset);
        node.Add(new CapsuleShape { Size = size, Offset = middle, Friction = part.Friction, Group = ragdoll });
        return node.Add(new CopyAnim { NSC = ragdoll, rb2d = body, target = skeleton.Bone(part.Name), force = part.Stiffness });
    }

    /// <summary>
    /// Adds up the offsets along the chain of parents: a part at (0, 3) on a parent that rests at
    /// (0, 5) rests at (0, 8). For a kind that crawls, the parentless part starts from (0, 1)
    /// instead of its own offset.
    /// </summary>
    private Vector2 RestPosition(BodyPartDefinition part) =>
        part.Parent is { } parent ? RestPosition(Parts.Find(parent, part, "parent")) + part.At
        : kind.Crawls ? Vector2.UnitY
        : part.At;

    /// <summary>
    /// Collects the descendants depth first, each ahead of its own children: for A with child B and
    /// grandchild C it yields B, then C, and leaves out A itself.
    /// </summary>
    private IEnumerable<CopyAnim> LimbsBelow(BodyPartDefinition part) =>
        Parts.Values.Where(child => child.Parent == part.Name).SelectMany(child => LimbsBelow(child).Prepend(limbs[child.Name]));

    private Hitpoint BuildHitpoint(BodyPartDefinition part)
    {
        bool isHead = part.Role == PartRole.Head;
        var hitpoint = new Hitpoint
        {
            anim = ragdoll.Anim,
            NSC = ragdoll,
            Hitpoints = part.Hitpoints * kind.Toughness,
            Killable = isHead,
            critical_hitpoint = isHead,
            dismemberable = part.Severable || (isHead && kind.LosesHead),
            head = isHead,
            stomach = part.Role == PartRole.Trunk,
            Leg1 = part.Role == PartRole.RightLeg,
            Leg2 = part.Role == PartRole.LeftLeg,
            CAs = part.Severable ? [.. LimbsBelow(part)] : [],
            GoreSprite = content.Art[$"infected/gore/{part.Art}"],
        };
        hitpoint.Gored += () => Blood.DropScrap(hitpoint.Node.Position);
        hitpoint.Maimed += () => OnMaimed(part, hitpoint);
        return hitpoint;
    }

    private void OnMaimed(BodyPartDefinition part, Hitpoint hitpoint)
    {
        if (hitpoint.dismembered)
        {
            // What has come off no longer turns round with the body.
            ragdoll.SpritesToFLip.RemoveAll(look =>
                look.Parent == hitpoint.Node || hitpoint.CAs.Exists(limb => look.Parent == limb.Node));
        }

        if (part.IsLeg)
        {
            // It crawls from now on, and a sole that still gripped the ground would anchor it.
            ragdoll.Anim.SetBool(EnemyMotion.Crawl, true);
            foreach (BodyPartDefinition leg in Parts.Values.Where(other => other.IsLeg))
            {
                Node limb = limbs[leg.Name].Node;
                // Relies on the removal above: a severed leg's look has left the list, so that leg
                // gets the litter friction of 1, while one still listed gets 0.02.
                bool isAttached = ragdoll.SpritesToFLip.Exists(look => look.Parent == limb);
                limb.Get<Collider>().Friction = isAttached ? DraggedFriction : LitterFriction;
            }
        }
    }

    private void AddLook(BodyPartDefinition part, Hitpoint hitpoint)
    {
        Node look = AddMirroredChild(hitpoint.Node);
        Colour shade = Colour.White * (part.Far ? FarSideBrightness : 1);
        hitpoint.spriteRenderer = AddView(look, part.Art, OrderOf(part.Name));
        hitpoint.spriteRenderer.Tint = shade;
        ragdoll.SR.Add(hitpoint.spriteRenderer);
        if (content.Art.Has(ArtName($"{part.Art}-cloth")))
        {
            SpriteView view = AddView(look.AddChild("Cloth"), $"{part.Art}-cloth", OrderOf(part.Name) + 1);
            view.Tint = Dirt;
            view.Node.Add(new Sprite_Apply_Color { SCH = dye, Wear = ClothWear, Shade = shade.R });
            clothViews.Add(view);
            // Cloth vanishes once its part is gored, but a head keeps it here; AddHeadGore
            // switches that off when no wound is shown.
            hitpoint.Gored += () => view.Enabled = hitpoint.head;
        }
    }

    private Node AddMirroredChild(Node limb)
    {
        Node look = limb.AddChild(LookName);
        ragdoll.SpritesToFLip.Add(look);
        return look;
    }

    /// <summary>
    /// The part's place in the table sets its order: index 3 gives 12, with cloth at 13 and armour
    /// at 14, still below the next part's 16.
    /// </summary>
    private int OrderOf(string part) => Parts.IndexOf(part) * OrdersPerPart;

    private string ArtName(string picture) => $"infected/{kind.Look}/{picture}";

    /// <summary>
    /// A missing picture stops the build with a fault. Cloth is optional only because AddLook asks
    /// whether it exists before calling this.
    /// </summary>
    private SpriteView AddView(Node node, string picture, int order) => content.Art.Has(ArtName(picture))
        ? node.Add(new SpriteView { Sprite = content.Art[ArtName(picture)], Layer = DrawLayer.Enemies, Order = order })
        : throw kind.Fault("look", $"there is no sprite '{ArtName(picture)}'");
}
