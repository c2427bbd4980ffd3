namespace Cordon.Engine;

/// <summary>
/// A sprite bent over a chain of bones. It is drawn with the chain straight and upright, running down or up from its
/// pivot, which sits on the first bone; every bone then has the same rotation.
/// </summary>
public sealed class SkinnedSprite : SpriteView
{
    private const int SlicesPerJoint = 6;

    // Where each bone begins in the unbent sprite.
    private Vector2[] joints = [];

    public Node[] Bones
    {
        get;
        set
        {
            field = value;
            Rebind();
        }
    } = [];

    /// <summary>How far to each side of a joint the bend is spread, in world units.</summary>
    public float Softness { get; set; } = 0.4f;

    public override Box Bounds => Sprite is null || Bones.Length == 0
        ? base.Bounds
        : Box.FromCentre(Bones[0].Position, new Vector2(4 * (Sprite.Bounds.Size * Bones[0].Scale).Length()));

    /// <summary>Measures the bones afresh. The pose they are in does not matter.</summary>
    public void Rebind()
    {
        if (joints.Length != Bones.Length)
        {
            joints = new Vector2[Bones.Length];
        }

        for (int i = 1; i < Bones.Length; i++)
        {
            joints[i] = joints[i - 1] + Bones[i - 1].ToLocal(Bones[i].Position);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Rebind();
    }

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        if (Sprite is null || Bones.Length == 0)
        {
            base.Draw(list, projection);
            return;
        }

        Box art = Sprite.Bounds;
        float heading = joints[^1].Y > 0 ? 1 : -1;
        Edge edge = EdgeAt(heading > 0 ? art.Min.Y : art.Max.Y, art, 0, 1);
        for (int bone = 1; bone < Bones.Length; bone++)
        {
            for (int slice = 0; slice <= SlicesPerJoint; slice++)
            {
                float share = (float)slice / SlicesPerJoint;
                float y = joints[bone].Y + heading * Softness * (2 * share - 1);
                edge = DrawBand(list, projection, edge, EdgeAt(Math.Clamp(y, art.Min.Y, art.Max.Y), art, bone, share));
            }
        }

        DrawBand(list, projection, edge, EdgeAt(heading > 0 ? art.Max.Y : art.Min.Y, art, Bones.Length - 1, 1));
    }

    // Turning about the joint by part of the bend, rather than averaging two places, keeps the limb's thickness.
    private Edge EdgeAt(float y, Box art, int bone, float share)
    {
        Node node = Bones[bone];
        float before = Bones[Math.Max(0, bone - 1)].Rotation;
        Vector2 turn = Maths.Direction(before + Maths.Turn(before, node.Rotation) * share);
        Vector2 Place(float x) => node.Position + ((new Vector2(x, y) - joints[bone]) * node.Scale).Rotated(turn);
        return new Edge(Place(art.Min.X), Place(art.Max.X), (y - art.Min.Y) / art.Height);
    }

    private Edge DrawBand(DrawList list, in Projection projection, Edge from, Edge to)
    {
        var source = new Box(new Vector2(0, from.Share), new Vector2(1, to.Share));
        float scale = projection.Scale * MathF.Abs(Bones[0].Scale.Y) / Sprite.ArtUnitsPerWorldUnit;
        list.Add(Sprite, projection.ToScreen(new Quad(from.Left, from.Right, to.Right, to.Left)), source, Tint, Tint, scale);
        return to;
    }

    private readonly record struct Edge(Vector2 Left, Vector2 Right, float Share);
}
