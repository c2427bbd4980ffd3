namespace Cordon.Engine;

/// <summary>Makes the views under its node waver like a flame. It draws no random numbers, so it never changes a run.</summary>
public sealed class Flicker : Component
{
    private (SpriteView View, Colour Steady)[] views = [];

    /// <summary>The share of the brightness that comes and goes.</summary>
    public float Depth { get; set; }

    protected internal override void OnStart() => views = [.. Node.AllInTree<SpriteView>().Select(view => (view, view.Tint))];

    protected internal override void OnFrame()
    {
        // The position sets neighbours out of step; the rates share no beat.
        float time = World.Clock.Time + Node.Position.X;
        float dip = MathF.Abs(MathF.Sin(time * 1.9f) * MathF.Sin(time * 5.3f) * (0.7f + 0.3f * MathF.Sin(time * 17)));
        foreach (var (view, steady) in views)
        {
            view.Tint = steady * (1 - Depth * dip);
        }
    }
}
