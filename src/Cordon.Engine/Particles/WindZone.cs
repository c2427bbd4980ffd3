namespace Cordon.Engine;

/// <summary>Blows particles away from its node.</summary>
public sealed class WindZone : Component
{
    /// <summary>The acceleration at the centre, in world units a second squared. It falls to nothing at the radius.</summary>
    public float Strength { get; set; }

    public float Radius { get; set; } = 10;

    protected internal override void OnEnable() => World.System<WindField>().Zones.Add(this);

    protected internal override void OnDisable() => World.System<WindField>().Zones.Remove(this);
}

/// <summary>The sum of the wind zones.</summary>
public sealed class WindField : WorldSystem
{
    internal List<WindZone> Zones { get; } = [];

    public Vector2 At(Vector2 point)
    {
        Vector2 sum = default;
        foreach (WindZone zone in Zones)
        {
            Vector2 away = point - zone.Node.Position;
            sum += away.Unit() * zone.Strength * Maths.Clamp01(1 - away.Length() / zone.Radius);
        }

        return sum;
    }
}
