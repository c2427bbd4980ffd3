namespace Cordon.Game;

/// <summary>The part of a firearm's picture that moves when it is worked: a slide, a pump or a bolt handle.</summary>
public sealed class WeaponAction : Component
{
    public required Node Part;

    /// <summary>Where the part stands when it is fully back.</summary>
    public required Vector2 Travel;

    /// <summary>From 0, closed, to 1.</summary>
    public void Open(float share) => Part.LocalPosition = Travel * Maths.Clamp01(share);
}
