namespace Cordon.Engine;

/// <summary>The eye on the world, centred on its node.</summary>
public sealed class Camera : Component
{
    public const float DefaultLensSize = 18;

    /// <summary>The camera enabled last, or a stand-in while the scene has none.</summary>
    public static Camera Main => World.System<GraphicsSystem>().MainCamera;

    /// <summary>Half the height of the view in world units.</summary>
    public float LensSize { get; set; } = DefaultLensSize;

    public Colour Background { get; set; } = Colour.Black;
    public Vector2 HalfSize => new(LensSize * VirtualScreen.Aspect, LensSize);
    public Projection Projection => new(Node.Position, LensSize);

    public Vector2 WorldToScreen(Vector2 point) => Projection.ToScreen(point);

    public Vector2 ScreenToWorld(Vector2 point) => Projection.ToWorld(point);

    protected internal override void OnEnable() => World.System<GraphicsSystem>().Cameras.Add(this);

    protected internal override void OnDisable() => World.System<GraphicsSystem>().Cameras.Remove(this);
}
