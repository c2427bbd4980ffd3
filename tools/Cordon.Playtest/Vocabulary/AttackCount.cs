using System.Runtime.CompilerServices;

namespace Cordon.Playtest;

/// <summary>
/// Counts the attacks that the operator begins, frame by frame, from the first reading on: a round fired, a strike with
/// a blade or the bare hands, a kick.
/// </summary>
internal sealed class AttackCount
{
    private static readonly ConditionalWeakTable<Playthrough, AttackCount> Counts = [];

    private PlayerShoot? weapon;
    private int shots;
    private bool striking, kicking;

    private int Count { get; set; }

    public static int In(Playthrough play) => Counts.GetValue(play, Listen).Count;

    private static AttackCount Listen(Playthrough play)
    {
        var count = new AttackCount();
        play.FrameEnded += count.Look;
        return count;
    }

    private void Look()
    {
        if (Published.Find<OPERATOR_Manager>() is not { } manager || PlayerInput.SharedInstance is not { } input)
        {
            return;
        }

        PlayerShoot? drawn = manager.currentWeapon;
        int fired = drawn?.ShotsFired ?? 0;
        Count += drawn is not null && drawn == weapon ? fired - shots : 0;
        (weapon, shots) = (drawn, fired);
        bool strikes = input.isMeleeing || manager.isAttacking, kicks = input.Android_controls.kick;
        Count += (strikes && !striking ? 1 : 0) + (kicks && !kicking ? 1 : 0);
        (striking, kicking) = (strikes, kicks);
    }
}
