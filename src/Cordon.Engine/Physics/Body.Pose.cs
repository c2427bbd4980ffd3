namespace Cordon.Engine;

public sealed partial class Body
{
    private Vector2 position;
    private float rotation;
    private Vector2 lastPosition;
    private float lastRotation;

    // The node's pose when the body last looked: any other pose was set by code.
    private Vector2 shownPosition;
    private float shownRotation;

    /// <summary>Whether the body poses the node. Otherwise the node poses the body.</summary>
    private bool ownsPose;

    /// <summary>As of the last step; between steps the node lags behind it. Setting it teleports.</summary>
    public Vector2 Position
    {
        get => FollowNode() ? position : Node.Position;
        set => Node.Position = value;
    }

    /// <summary>Degrees as of the last step, counting whole turns. Setting it teleports.</summary>
    public float Rotation
    {
        get => FollowNode() ? rotation : Node.Rotation;
        set => Node.Rotation = value;
    }

    /// <summary>A world point in the body's own frame, which turns with the node but is neither scaled nor mirrored.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => (worldPoint - Position).Rotated(-Rotation);

    public Vector2 ToWorld(Vector2 localPoint) => Position + localPoint.Rotated(Rotation);

    /// <summary>Takes over a move that code made to the node. False when the body is not in the solver.</summary>
    internal bool FollowNode()
    {
        if (Solid is null)
        {
            return false;
        }

        bool moved = Node.Position != shownPosition;
        bool turned = Node.Rotation != shownRotation;
        if (moved || turned)
        {
            Teleport(moved ? Node.Position : position, turned ? Node.Rotation : rotation);
            RememberShownPose();
        }

        return true;
    }

    internal void Show(float blend)
    {
        if (ownsPose)
        {
            Node.Place(Vector2.Lerp(lastPosition, position, blend), lastRotation + (rotation - lastRotation) * blend);
            RememberShownPose();
        }
    }

    private void RememberShownPose() => (shownPosition, shownRotation) = (Node.Position, Node.Rotation);

    private void Teleport(Vector2 toPosition, float toRotation)
    {
        // What did not change keeps its history, so that a body turned by code every step still glides.
        lastPosition = toPosition == position ? lastPosition : toPosition;
        lastRotation = toRotation == rotation ? lastRotation : toRotation;
        (position, rotation) = (toPosition, toRotation);
        SolverVector target = toPosition.ToSolver();
        Solid!.SetTransformIgnoreContacts(ref target, toRotation * Maths.ToRadians);
        Solid.Awake = true;
    }
}
