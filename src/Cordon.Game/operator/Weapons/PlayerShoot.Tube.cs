/*
 * Fills a tube magazine one cartridge at a time. StartReload runs TopUpTube or ReloadTube, which
 * sets ReloadCheck on the animator and triggers a clip. SingleLoad then moves the rounds, and
 * EndTubeLoad clears ReloadCheck once the tube is full or nothing more can go in. The routines
 * only wait and reset the flags; they move no cartridge themselves.
 */
namespace Cordon.Game;

public sealed partial class PlayerShoot
{
    /// <summary>Whether rounds are held for it as a count, to be handed out as a reload begins.</summary>
    public bool HasReserve;

    /// <summary>
    /// Moves one cartridge from the rig or the pockets into the tube. The loading clip calls it once per round.
    /// </summary>
    public void SingleLoad()
    {
        if (Current_Magazine is not { } tube)
        {
            return;
        }

        List<Bullet> candidates = CartridgesAtHand();
        // A cartridge whose item has units is passed over, even when it fits.
        if (!tube.IsFull && candidates.Find(round => Fits(round) && !round.Item.HasUnits) is { } taken)
        {
            // Read before Load, so that the two updates below reach the place the round came from,
            // whatever Load does to its parent.
            Node holder = taken.Node.Parent!;
            tube.Load(taken);
            // The holder may be a magazine, another cartridge or neither; whichever it is has its
            // own record brought up to date.
            holder.Find<Magazine>()?.Unlist(taken);
            holder.Find<Bullet>()?.Item.Recount();
        }
        else
        {
            if (!tube.IsFull && candidates.Count == 0)
            {
                NotifyNoAmmo();
            }

            EndTubeLoad();
        }

        // The round that fills the tube ends the load in the same call. A tube that was full
        // already passes EndTubeLoad twice, which only sets the same values again.
        if (tube.IsFull)
        {
            EndTubeLoad();
        }

        // A bolt that was locked back has to close to chamber the round.
        if (Feed() && IsBoltLockedBack)
        {
            IsBoltLockedBack = false;
            Operator.Check_Chamber();
            PlayActionClosing();
        }
    }

    /// <summary>
    /// Leaves out rounds held directly by a weapon, or a reload could pull the cartridge out of a
    /// chamber. The result is a finished list, so moving a round does not disturb the search.
    /// </summary>
    private static List<Bullet> CartridgesAtHand() =>
    [
        .. Operator.ItemsAtHand
            .SelectMany(item => item.Node.AllInTree<Bullet>())
            .Where(round => round.Node.Parent!.Find<PlayerShoot>() is null),
    ];

    /// <summary>
    /// Leaves isLoadable set, so a further request can top up again. ReloadCheck stays true after
    /// the wait, until EndTubeLoad clears it.
    /// </summary>
    private IEnumerator<Wait> TopUpTube()
    {
        Player_Animator.SetBool("ReloadCheck", true);
        isReloading = true;
        if (!CartridgesAtHand().Exists(Fits))
        {
            NotifyNoAmmo();
        }
        else if (Current_Magazine is { IsFull: false })
        {
            Player_Animator.Trigger("Load");
        }

        yield return Wait.Seconds(loadTime);
        isReloading = false;
    }

    /// <summary>
    /// With isLoadable off, a request made before loading ends starts a full reload again instead
    /// of a top-up.
    /// </summary>
    private IEnumerator<Wait> ReloadTube()
    {
        (isShooting, isLoadable, isReloading) = (false, false, true);
        Player_Animator.SetBool("ReloadCheck", true);
        List<Bullet> candidates = CartridgesAtHand();
        if (candidates.Exists(Fits))
        {
            Player_Animator.Trigger("Reload");
            Reload_TIME = reloadTime;
        }
        else if (candidates.Count > 0)
        {
            NotifyNoAmmo();
        }

        yield return Wait.Seconds(Reload_TIME);
        (isShooting, isLoadable, isReloading) = (false, true, false);
    }

    /// <summary>
    /// Does not stop the routine: its wait runs on and then sets the flags again.
    /// </summary>
    private void EndTubeLoad()
    {
        Player_Animator.SetBool("ReloadCheck", false);
        (isShooting, isLoadable, isReloading) = (false, true, false);
    }

    private void NotifyNoAmmo()
    {
        // Rounds held as a count can still be handed out, so the message would be untrue.
        if (!HasReserve)
        {
            Operator.Notify("I GOT NO AMMO LEFT!", "   ", caliber, ToastColours.OutOfAmmo, 5);
        }
    }
}
