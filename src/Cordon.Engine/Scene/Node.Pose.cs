namespace Cordon.Engine;

// A pose scales, then turns, then moves. Scales multiply per axis, so there is no shear; a negative x mirrors.
public sealed partial class Node
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private float localDepth;

    private bool poseIsStale = true;
    private Vector2 position;
    private float rotation;
    private Vector2 scale;
    private float depth;

    // Zero until it is asked for: most poses are replaced before anything needs their sine and cosine.
    private Vector2 right;

    // The children whose poses are worked out, as a chain. Only they need to hear of a move.
    private Node? firstPosedChild;
    private Node? nextPosedSibling;
    private bool isChained;

    public Vector2 LocalPosition { get => localPosition; set => SetLocal(ref localPosition, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set => SetLocal(ref localRotation, value); }

    public Vector2 LocalScale { get => localScale; set => SetLocal(ref localScale, value); }

    /// <summary>Added to the parent's depth, and kept under a new parent. Greater depths are drawn in front.</summary>
    public float LocalDepth { get => localDepth; set => SetLocal(ref localDepth, value); }

    public Vector2 Position
    {
        get => Posed().position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => Posed().rotation;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    public Vector2 Scale
    {
        get => Posed().scale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.Scale);
    }

    public float Depth => Posed().depth;

    /// <summary>The unit vector at the world rotation. Mirroring does not change it.</summary>
    public Vector2 Right => Posed().right != Vector2.Zero ? right : right = Maths.Direction(rotation);

    /// <summary>-1 when the node is mirrored in the world, else 1.</summary>
    public float Handedness => Posed().scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Position + (localPoint * scale).Rotated(Right);

    public Vector2 ToLocal(Vector2 worldPoint) => Divide((worldPoint - Position).Rotated(Right with { Y = -right.Y }), scale);

    /// <summary>Sets the world position and rotation at once; this is how bodies pose their nodes, several times a step.</summary>
    public void Place(Vector2 worldPosition, float worldRotation)
    {
        Node? parent = Parent?.Posed();
        Vector2 newPosition = parent?.ToLocal(worldPosition) ?? worldPosition;
        float newRotation = parent is null ? worldRotation : (worldRotation - parent.rotation) * parent.Handedness;
        if (newPosition.Equals(localPosition) && newRotation.Equals(localRotation))
        {
            return;
        }

        (localPosition, localRotation) = (newPosition, newRotation);
        InvalidatePose();
        if (parent is null || (parent.scale.X != 0 && parent.scale.Y != 0))
        {
            // The world pose is known, and working it out again from the local one would only add rounding.
            SetPose(parent, worldPosition, worldRotation);
        }
    }

    /// <summary>Takes the world position and rotation of another node.</summary>
    public void PlaceAt(Node other) => Place(other.Position, other.Rotation);

    // An axis scaled to nothing has no inverse; leaving it alone keeps poses finite.
    private static Vector2 Divide(Vector2 a, Vector2 b) => new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y);

    private void SetLocal<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            InvalidatePose();
        }
    }

    private void InvalidatePose()
    {
        if (poseIsStale)
        {
            return;
        }

        poseIsStale = true;
        InvalidateChildren();
    }

    private void InvalidateChildren()
    {
        while (firstPosedChild is { } child)
        {
            (firstPosedChild, child.nextPosedSibling, child.isChained) = (child.nextPosedSibling, null, false);
            child.InvalidatePose();
        }
    }

    private Node Posed()
    {
        if (poseIsStale)
        {
            ComputePose();
        }

        return this;
    }

    private void ComputePose()
    {
        if (Parent?.Posed() is { } parent)
        {
            SetPose(parent, parent.ToWorld(localPosition), parent.rotation + localRotation * parent.Handedness);
            right = localRotation == 0 ? parent.right : Vector2.Zero;
        }
        else
        {
            SetPose(null, localPosition, localRotation);
        }
    }

    /// <summary>Takes a world position and rotation that agree with the local ones, under a parent that is posed.</summary>
    private void SetPose(Node? parent, Vector2 worldPosition, float worldRotation)
    {
        poseIsStale = false;
        (position, rotation, right) = (worldPosition, worldRotation, Vector2.Zero);
        if (parent is null)
        {
            (scale, depth) = (localScale, localDepth);
            return;
        }

        if (!isChained)
        {
            (nextPosedSibling, parent.firstPosedChild, isChained) = (parent.firstPosedChild, this, true);
        }

        scale = parent.scale * localScale;
        depth = parent.depth + localDepth;
    }
}
