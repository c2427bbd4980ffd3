namespace Cordon.Game;

/// <summary>The kinds of effect that the vitals tick knows.</summary>
public static class EffectKinds
{
    public const string Bandage = "bandage";
    public const string Clot = "clot";
    public const string Energy = "energy";
    public const string Hydration = "hydration";
    public const string Damage = "damage";
}
