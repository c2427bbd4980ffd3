namespace Cordon.Content;

/// <summary>How one of the four boosts is shown, started and timed.</summary>
internal sealed record Boost(string Name, string Icon, Action<float> Start, Func<bool> IsOn, Func<BoostLabel> Countdown)
{
    /// <summary>In the order of the reward numbers.</summary>
    public static Boost[] All(Player_Buffs_Rewards_Handler boosts) =>
    [
        new("Operator XP", "ui/waves/boost-operator", boosts.XPOp, () => boosts.x2Xp_Operator, () => new OperatorXP_Cooldown()),
        new("Weapon XP", "ui/waves/boost-weapon", boosts.XPweap, () => boosts.x2Xp_Weapon, () => new WeaponXP_Cooldown()),
        new("Cash", "ui/waves/boost-cash", boosts.CashMult, () => boosts.x2Cash, () => new CashMultiplier_Cooldown()),
        new("Damage", "ui/waves/boost-damage", boosts.DamageMult, () => boosts.x2Damage, () => new DamageMultiplier_Cooldown()),
    ];
}
