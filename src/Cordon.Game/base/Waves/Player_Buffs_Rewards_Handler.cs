/*
 * Runs four timed boosts and shows the time each has left. XPOp, XPweap, CashMult and DamageMult
 * set a boost's seconds and turn its flag on; OnFrame counts the seconds down and copies them to
 * the public cooldowns. The BoostLabel classes read those through SharedInstance in each frame, so
 * this component must have been created by then.
 */
namespace Cordon.Game;

/// <summary>The four timed boosts. None is stored.</summary>
public sealed class Player_Buffs_Rewards_Handler : Component
{
    public bool x2Xp_Operator, x2Xp_Weapon, x2Cash, x2Damage;

    /// <summary>What the labels show. It follows the seconds left, and stays at 0 or below once they are used up.</summary>
    public float Operator_Cooldown, Weapon_Cooldown, Cash_Cooldown, Damage_Cooldown;

    private float x2Xp_Operator_Cooldown_time, x2Xp_Weapon_Cooldown_time, x2Cash_Cooldown_time, x2Damage_Cooldown_time;

    public static Player_Buffs_Rewards_Handler SharedInstance => Published.Get<Player_Buffs_Rewards_Handler>();

    /// <summary>
    /// Replaces the time left and does not add to it: 30 given with 10 remaining makes 30. The
    /// three methods below do the same.
    /// </summary>
    public void XPOp(float i) => (x2Xp_Operator_Cooldown_time, x2Xp_Operator) = (i, true);

    public void XPweap(float i) => (x2Xp_Weapon_Cooldown_time, x2Xp_Weapon) = (i, true);

    public void CashMult(float i) => (x2Cash_Cooldown_time, x2Cash) = (i, true);

    public void DamageMult(float i) => (x2Damage_Cooldown_time, x2Damage) = (i, true);

    protected override void OnCreate() => Published.Set(this);

    protected override void OnFrame()
    {
        CountDown(ref x2Xp_Operator, ref x2Xp_Operator_Cooldown_time, ref Operator_Cooldown);
        CountDown(ref x2Xp_Weapon, ref x2Xp_Weapon_Cooldown_time, ref Weapon_Cooldown);
        CountDown(ref x2Cash, ref x2Cash_Cooldown_time, ref Cash_Cooldown);
        CountDown(ref x2Damage, ref x2Damage_Cooldown_time, ref Damage_Cooldown);
    }

    private static void CountDown(ref bool isOn, ref float secondsLeft, ref float shown)
    {
        // With 0.01 seconds left and a frame of 0.02, shown becomes -0.01 while the flag stays on;
        // the next frame clears the flag and the seconds but leaves shown, which the label reads
        // as inactive.
        if (isOn && secondsLeft > 0)
        {
            shown = secondsLeft -= Clock.FrameTime;
        }
        else
        {
            (isOn, secondsLeft) = (false, 0);
        }
    }
}

/// <summary>Shows the time left of one boost on the label of its node.</summary>
public abstract class BoostLabel(Func<Player_Buffs_Rewards_Handler, float> secondsLeft) : Component
{
    /// <summary>
    /// For 59.5 the sum is cut to 60, which reads 01:00.
    /// </summary>
    public void updateTimer(float currentTime)
    {
        // Rounded up, so that the last second reads 00:01.
        int seconds = (int)(currentTime + 1);
        // Long enough for any int: the largest gives eight digits of minutes, eleven characters in
        // all.
        Span<char> buffer = stackalloc char[16];
        buffer.TryWrite($"{seconds / 60:00}:{seconds % 60:00}", out int length);
        // Tests currentTime and not seconds, which is already 1 when no time is left.
        Node.Get<Label>().SetText(currentTime > 0 ? buffer[..length] : "Inactive");
    }

    protected override void OnFrame() => updateTimer(secondsLeft(Player_Buffs_Rewards_Handler.SharedInstance));
}

/// <summary>
/// This label and those after it differ just in the public cooldown they read, so each needs its
/// own node with a Label.
/// </summary>
public sealed class OperatorXP_Cooldown() : BoostLabel(boosts => boosts.Operator_Cooldown);

public sealed class WeaponXP_Cooldown() : BoostLabel(boosts => boosts.Weapon_Cooldown);

public sealed class CashMultiplier_Cooldown() : BoostLabel(boosts => boosts.Cash_Cooldown);

public sealed class DamageMultiplier_Cooldown() : BoostLabel(boosts => boosts.Damage_Cooldown);
