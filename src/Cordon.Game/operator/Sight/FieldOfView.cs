namespace Cordon.Game;

/// <summary>The operator's vision cone: a fan of rays, each a stretched sprite that ends at the first obstacle.</summary>
public sealed class FieldOfView : Component
{
    public LayerSet layerMask;

    /// <summary>Where the rays start, and the point that the cone faces.</summary>
    public Node? origin, direction;

    /// <summary>The cone's width in degrees and its length.</summary>
    public float fov = 90, viewDistance = 5;

    /// <summary>The direction of the cone's middle.</summary>
    public float startingAngle;

    public required Template fovSegmentPrefab;
    public int segmentCount = 50;
    public List<SpriteView> raySegments = [];

    /// <summary>A segment's scale: along it for each unit of the ray's length, and across it.</summary>
    public float scale_x, scale_y;

    public float default_fov, default_viewDistance;
    public Colour default_Color;

    /// <summary>Whether the segments are drawn.</summary>
    public bool DisplayTint;

    /// <summary>The vision circle, which the operator's health scales.</summary>
    public required Node FOV_Circle;

    public static FieldOfView sharedInstance => Published.Get<FieldOfView>();

    public static Vector2 GetVectorFromAngle(float degrees) => Maths.Direction(degrees);

    public static float GetAngleFromVector(Vector2 vector) => vector.Angle();

    public void SetDefault() => (default_fov, default_viewDistance) = (fov, viewDistance);

    public void restore_Default() => Activate_Custom_FOV(default_fov, default_viewDistance, default_Color);

    public void Activate_Custom_FOV(float width, float distance, Colour colour)
    {
        (fov, viewDistance) = (width, distance);
        raySegments.ForEach(segment => segment.Tint = colour);
    }

    public void SetAimDirection(Vector2 aim) => startingAngle = GetAngleFromVector(aim.Unit());

    public void SetOrigin(Vector2 position) => origin?.Position = position;

    public void ClearOldSegments() => raySegments.ForEach(static segment => segment.Enabled = false);

    protected override void OnStart()
    {
        Published.Set(this);
        for (int i = 0; i < segmentCount; i++)
        {
            raySegments.Add(fovSegmentPrefab.Copy(Node).Get<SpriteView>());
        }

        SetDefault();
        restore_Default();
        ClearOldSegments();
    }

    protected override void OnFrame()
    {
        if (origin is not null && direction is not null)
        {
            SetAimDirection(direction.Position - origin.Position);
        }
    }

    protected override void OnLateFrame()
    {
        for (int i = 0; origin is not null && i < raySegments.Count; i++)
        {
            float angle = startingAngle - fov / 2 + i * fov / raySegments.Count;
            Vector2 ray = GetVectorFromAngle(angle);
            bool stopped = Physics.CastRay(origin.Position, ray, viewDistance, layerMask, out RayHit hit);
            float length = stopped ? hit.Distance : viewDistance;
            SpriteView segment = raySegments[i];
            segment.Node.Place(origin.Position + ray * (length / 2), angle);
            segment.Node.Scale = new Vector2(length * scale_x, scale_y);
            segment.Enabled = DisplayTint;
        }
    }
}
