namespace Cordon.Content;

/// <summary>How one of the four boosts is shown, started and timed.</summary>
internal sealed record Boost(string Name, string Emblem, Action<float> Start, Func<bool> IsOn, Func<BoostLabel> Countdown)
{
    /// <summary>What it does while it runs. One without an effect only counts down, and is free.</summary>
    public string? Effect { get; init; }

    public string Icon => $"ui/waves/boost-{Emblem}";

    /// <summary>In the order of the reward numbers.</summary>
    public static Boost[] All(Player_Buffs_Rewards_Handler boosts) =>
    [
        new("Operator Timer", "operator", boosts.XPOp, () => boosts.x2Xp_Operator, () => new OperatorXP_Cooldown()),
        new("Double Weapon XP", "weapon", boosts.XPweap, () => boosts.x2Xp_Weapon, () => new WeaponXP_Cooldown())
        {
            Effect = "Kills level your weapon twice as fast.",
        },
        new("Cash Timer", "cash", boosts.CashMult, () => boosts.x2Cash, () => new CashMultiplier_Cooldown()),
        new("Damage Timer", "damage", boosts.DamageMult, () => boosts.x2Damage, () => new DamageMultiplier_Cooldown()),
    ];
}
