namespace Cordon.Engine;

/// <summary>The light that falls everywhere; the one enabled last holds. Under plain white, other lights are skipped.</summary>
public sealed class AmbientLight : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>From 0, pitch dark, to 2, twice as bright as drawn.</summary>
    public float Intensity { get; set; } = 1;

    internal Colour Light => (Colour * Intensity).WithAlpha(1);

    protected internal override void OnEnable() => World.System<GraphicsSystem>().AmbientLights.Add(this);

    protected internal override void OnDisable() => World.System<GraphicsSystem>().AmbientLights.Remove(this);
}
