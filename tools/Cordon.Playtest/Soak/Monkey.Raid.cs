/*
 * Plays a raid one decision per turn: fight the nearest enemy, look through the bags, or go on
 * towards the exit. PlanRaid draws the courage and greed that weigh these choices and clears what
 * was visited. Advance goes to the nearest unvisited point of interest, searching some, and makes
 * for the extraction when none is left. All walking goes through WalkTo, which the tutorial and
 * the waves share and which throws when he stays stuck. Walking and aiming leave keys down, and
 * the GetOut that opens the next turn releases them.
 */
namespace Cordon.Playtest;

// A raid: head for the way out, and deal with what comes up.
internal sealed partial class Monkey
{
    private const float FightingRange = 22, CloseEnough = 2.5f;

    /// <summary>A raid that has lasted this long is given up.</summary>
    private const float LongestRaidSeconds = 240;

    private const int MostStepsOnTheSpot = 25;

    private readonly HashSet<Interactable> visited = [];
    private float courage, greed;
    private int stepsOnTheSpot;

    /// <summary>
    /// Goes from active limbs up to their owners, so Distinct is needed to count an enemy with
    /// several limbs once.
    /// </summary>
    public static IEnumerable<NoSelfCol> LivingEnemies =>
        Operator.CAs.Where(limb => limb.Exists && limb.Node.IsActive)
            .Select(limb => limb.Node.FindAbove<NoSelfCol>()).OfType<NoSelfCol>().Distinct().Where(enemy => !enemy.dead);

    private static float X => Operator.Node.Position.X;

    /// <summary>
    /// Courage is the chance per turn of fighting an enemy in range. It is 1 in half of the raids
    /// and 0.1 in a quarter, where he mostly walks on past.
    /// </summary>
    private void PlanRaid()
    {
        visited.Clear();
        (courage, greed, stepsOnTheSpot) = (dice.Pick([0.1f, 0.8f, 1, 1]), dice.Between(0.1f, 0.8f), 0);
    }

    private void PlayRaid()
    {
        GetOut();
        if (Operator.Loading)
        {
            return;
        }

        // Null when no enemy is alive, which the branches below allow for.
        NoSelfCol? enemy = LivingEnemies.MinBy(DistanceTo);
        if (!StaysInOneGame && (SecondsInScene > LongestRaidSeconds || dice.Chance(0.002f)))
        {
            LeaveTheGame();
        }
        else if (enemy is not null && DistanceTo(enemy) < FightingRange && dice.Chance(courage))
        {
            Fight(enemy);
        }
        else if (Operator.Health < Operator.MaxHealth / 2 ? dice.Chance(0.2f) : dice.Chance(0.02f))
        {
            // Below half health this has a 20% chance a turn, otherwise 2%, as rummaging is where
            // he uses what he carries.
            Rummage();
        }
        else
        {
            Advance();
        }
    }

    /// <summary>
    /// Measured along X from the first limb, so height does not count.
    /// </summary>
    private static float DistanceTo(NoSelfCol enemy) => MathF.Abs(enemy.CAs[0].Node.Position.X - X);

    private void Fight(NoSelfCol enemy)
    {
        journal.Note("fight");
        PlayerShoot? gun = Operator.currentWeapon;
        if (gun is null || dice.Chance(0.03f))
        {
            play.Hold(dice.Chance(0.6f) ? Key.Digit1 : Key.Digit2);
        }
        else if (gun is { isMelee: false, Chambered_Bullet: null, isReloading: false })
        {
            MakeReady(gun);
        }

        Vector2 limb = Camera.Main.WorldToScreen(dice.Pick(enemy.CAs).Node.Position);
        // A limb can be off the screen at this range, so the aim is clamped to the edge.
        play.Point(Vector2.Clamp(limb, Vector2.Zero, VirtualScreen.Size));
        play.SetKey(Key.MouseRight, true);
        play.Seconds(0.15f);
        // Read after MakeReady, so that a round chambered just now counts.
        bool canFire = gun is { isMelee: true } or { Chambered_Bullet: not null };
        // With a weapon that can fire, pressing the trigger has 20 of 23 parts. Without one it has
        // 1 of 4.
        OneOf((canFire ? 20 : 1, () => Press(World.Input.MousePosition, dice.Between(1, 4))),
            (1, () => play.Hold(Key.G, dice.Between(0, 1f))), (2, () => play.Hold(Key.V)));
        if (!canFire && !IsInWaves)
        {
            // Outside the waves he does not stand there with an empty gun, but lowers it and walks
            // on.
            play.SetKey(Key.MouseRight, false);
            Advance();
        }
    }

    private void MakeReady(PlayerShoot gun)
    {
        if (gun.HasRoundsToFeed)
        {
            // Rounds that can be fed need just C. Otherwise he reloads with R, and rarely tries it
            // when no ammunition is at hand.
            play.Hold(Key.C, 0.4f);
        }
        else if (IsInWaves || Operator.ItemsAtHand.Any(IsAmmunition) ? dice.Chance(0.7f) : dice.Chance(0.05f))
        {
            Enumerable.Range(0, dice.Between(1, 3)).ToList().ForEach(_ => play.Hold(Key.R));
            play.Seconds(0.4f);
        }
    }

    private void Advance()
    {
        List<Node> roots = [.. World.Scenes.Active.Roots.Where(root => root.IsOn)];
        Interactable? point = roots.Select(root => root.FindInTree<Interactable>()).OfType<Interactable>()
            .Where(point => point.Node.IsActive && !visited.Contains(point)).MinBy(point => MathF.Abs(point.Node.Position.X - X));
        // Not there yet: the point stays unvisited, and the next turn goes on from here.
        if (point is not null && !WalkTo(point.Node.Position.X))
        {
            return;
        }

        if (point is not null)
        {
            // Marked before the search, so a point that is passed over or whose search is cut
            // short does not hold him up again.
            visited.Add(point);
            if (point.isTask_Related || dice.Chance(greed))
            {
                Search(point);
            }

            return;
        }

        if (WalkTo(GameContent.Default.Zones[scene!.Name].Extraction!.X))
        {
            play.Seconds(0.5f);
        }
    }

    /// <summary>Walks for up to a second. True once there.</summary>
    private bool WalkTo(float goal)
    {
        bool IsThere() => MathF.Abs(goal - X) < CloseEnough;
        if (IsThere())
        {
            return true;
        }

        float start = X;
        play.SetKey(goal > X ? Key.D : Key.A, true);
        play.Until(IsThere, 1);
        bool isHindered = Operator.isdead || LivingEnemies.Any(enemy => DistanceTo(enemy) < FightingRange);
        // Counts steps in a row that moved him 0.1 or less. Death or an enemy in range resets the
        // count, as both can explain standing still. The 25th such step throws.
        stepsOnTheSpot = MathF.Abs(X - start) > 0.1f || isHindered ? 0 : stepsOnTheSpot + 1;
        return stepsOnTheSpot < MostStepsOnTheSpot ? IsThere() : throw new PlaytestException("the operator will not walk");
    }

    private void Search(Interactable point)
    {
        journal.Note("search");
        // WalkTo leaves its key down, and he has to stand still for the search.
        LetGo();
        // Held a little longer than the point asks for, so that the interaction completes.
        play.Hold(Key.E, point.interact_MaxValue + 0.2f);
        play.Seconds(SettleSeconds);
        // At most three items, copied first because taking them changes the lists. Nothing is
        // taken if the point has no IC.
        foreach (_Item item in point.IC?.items.Concat(Operator.current_Items_UIs).Take(3).ToList() ?? [])
        {
            if (Operator.WearsABag)
            {
                Tap(item.UI, times: 2);
            }
            else if (SpotOf(item.UI) is { } tile)
            {
                play.Drag(tile, Operator.Pockets_UI.FindAbove<ScrollList>()!.ScreenCentre, staySeconds: 0.5f);
            }
        }
    }

    private void Rummage()
    {
        journal.Note("rummage");
        play.Hold(Key.I);
        play.Seconds(SettleSeconds);
        // Usable items in the inventory proper are left out, leaving those he has at hand.
        Tap(Any(Operator.CarriedItems.Where(item => item.isUsable && !item.IsIn(CarriedPlace.Inventory)))?.UI, times: 2);
        if (dice.Chance(0.5f))
        {
            MakeMischief();
        }
    }
}
