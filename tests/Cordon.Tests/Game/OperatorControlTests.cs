/*
 * Plays the operator by keys, pointer and direct calls, and checks movement, stamina, scene
 * changes, reloads, chamber work, item use and held buttons. The base class has already opened the
 * base, let it settle and placed him; Draw arms him and Hold presses a key for a time. Movement,
 * animation and loading go on only while frames run, so a test gives input, runs time and then
 * asserts, and the lengths of the waits are part of what is tested. A key pressed without a
 * release stays down for the rest of its test.
 */
namespace Cordon.Tests;

public sealed class OperatorControlTests : OperatorTest
{
    [Fact]
    public void WeightAndExhaustionSlowTheOperator()
    {
        Body body = Operator.Node.Get<Body>();
        Operator.Stamina = 0.5f;
        // Half a point is enough to pay a cost of one, but it runs the bar dry and locks it, so
        // the second call is refused. A second's return at ten a second gives the 10 below.
        Assert.True(Operator.ConsumeStamina(1));
        Assert.False(Operator.ConsumeStamina(1));
        World.Input.Press(Key.D);
        World.RunSeconds(1);
        Assert.Equal((10, 10, false), (MathF.Round(body.Velocity.X), MathF.Round(Operator.Stamina), Operator.CanUseStamina));

        Operator.weightMultiplier = 0.8f;
        World.RunSeconds(2);
        // With the lock over he runs at 16, which is 0.8 of 20, and stamina has stopped at 20
        // because running holds its return.
        Assert.Equal((16, 20), (MathF.Round(body.Velocity.X), MathF.Round(Operator.Stamina)));
    }

    [Fact]
    public void AnOperatorWhoIsThrownUpComesStraightDown()
    {
        Operator.Node.Position += new Vector2(0, 2);
        // With nothing to pull him back, 33 a second for 0.8 seconds would leave him 26.4 higher;
        // he must be on the ground again by then.
        Operator.Node.Get<Body>().Velocity = new Vector2(0, 33);
        World.RunSeconds(0.8f);
        Assert.InRange(Operator.Node.Position.Y, -0.3f, 0.3f);
    }

    [Fact]
    public void APlantedFootDoesNotSlideAndBothSettleApart()
    {
        World.Input.Press(Key.D);
        World.RunSeconds(1);
        int planted = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // Copied out before the frame, because the targets move during it.
            Vector2[] before = [.. Operator.FootIks.Select(foot => foot.target.Position)];
            long step = World.Clock.Step;
            World.RunFrame();
            // A foot stands if it moved less than 0.15 in the frame. Frames in which the clock
            // took no step are not counted, as a still world would make any foot look planted.
            bool oneStands = Operator.FootIks.Where((foot, i) => Vector2.Distance(foot.target.Position, before[i]) < 0.15f).Any();
            planted += oneStands && World.Clock.Step > step ? 1 : 0;
        }

        // The lower bound wants a standing foot in half of the 60 frames, the upper one wants at
        // least ten without.
        Assert.InRange(planted, 30, 50);
        World.Input.Release(Key.D);
        World.RunSeconds(1.5f);
        // Sorted by X, since either foot may end on the left. The two distances from one unit left
        // and right of him may add up to 0.2.
        Vector2[] feet = [.. Operator.FootIks.Select(foot => foot.target.Position - Operator.Node.Position).OrderBy(at => at.X)];
        Assert.InRange(Vector2.Distance(feet[0], -Vector2.UnitX) + Vector2.Distance(feet[1], Vector2.UnitX), 0, 0.2f);
    }

    [Fact]
    public void StaminaRunDryLocksForTwoSecondsAndASprintHoldsItsReturn()
    {
        Operator.Stamina = 0.5f;
        Assert.True(Operator.ConsumeStamina(1));
        World.RunSeconds(1.9f);
        Assert.False(Operator.ConsumeStamina(1));
        Assert.Equal(19, Operator.Stamina, 0.2f);
        Assert.True(Operator.Stamina_Indicator!.IsOn);

        // A tenth of a second of the lock remains, which takes 19 to 20; then the run holds it. An
        // unhindered return over 2.5 seconds would head for 44.
        Hold(Key.A, 2.5f);
        Assert.Equal(20, Operator.Stamina, 0.5f);
        Assert.False(Operator.Stamina_Indicator.IsOn);
    }

    [Fact]
    public void ASceneChangeLetsGoOfTheSticksAndTakesHomeWhatLayOnTheBaseFloorButFinishesAReload()
    {
        PlayerShoot weapon = Draw("AKM");
        _Item dropped = weapon.Current_Magazine!.Item;
        weapon.StartReload();
        World.Input.MovePointer(new Vector2(1500, 500));
        World.Input.Press(Key.MouseRight);
        World.Input.Press(Key.D);
        World.RunSeconds(0.6f);
        // Taken before the change, so that the later check is on this very tile and not on a new
        // one.
        Node tile = dropped.UI!;
        Assert.Contains(dropped, Operator.current_Items_UIs);

        Operator._Load("Street");
        World.RunSeconds(0.2f);
        // The right button and D are still down here, so the change itself has to end the aiming
        // and the movement.
        Assert.Equal((true, false, 0f), (Operator.Zone, Movement.aiming, Movement.realMoveSpeed));
        RunUntil(() => !Operator.Loading, 10);
        World.RunSeconds(1);
        Assert.Equal((true, true, false), (dropped.IsIn(CarriedPlace.Inventory), tile.Exists, weapon.isReloading));
        Assert.Equal(30, weapon.Current_Magazine.bullets.Count);
    }

    [Fact]
    public void AChangeBegunWhileAnotherFillsTheBarTakesItOver()
    {
        Operator._Load("Street");
        // A finished load leaves the bar at 1, so it must first be seen near empty, or the old
        // value could satisfy the wait for 0.3.
        RunUntil(() => Operator.slider.Value < 0.05f, 3);
        RunUntil(() => Operator.slider.Value > 0.3f, 3);
        Operator._Load(SceneNames.Base);

        RunUntil(() => !Operator.Loading, 10);
        Assert.Equal((SceneNames.Base, false, 1f), (World.Scenes.Active.Name, Operator.Zone, Operator.slider.Value));
    }

    /// <summary>
    /// A tap is a tactical reload, a second tap turns it into an emergency one and a third changes
    /// nothing more; a single press held for 0.6 is a check.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "tactical")]
    [InlineData(2, 0, "emergency")]
    [InlineData(3, 0, "emergency")]
    [InlineData(1, 0.6f, "check")]
    public void EachReloadGesturePlaysItsOwnClipAndLeavesTheMagazineInSight(int presses, float seconds, string clip)
    {
        PlayerShoot weapon = Draw("AKM");
        Magazine first = weapon.Current_Magazine!;
        for (int i = 0; i < presses; i++)
        {
            Hold(Key.R, seconds);
            World.RunSeconds(0.1f);
        }

        World.RunSeconds(0.4f);
        Assert.Equal(clip, Operator.animator.StateName(OperatorAnimation.HandlingLayer));
        World.RunSeconds(3);
        // A check keeps the same magazine in the weapon, an emergency reload leaves it loose, and
        // a tactical one swaps it without leaving it loose.
        Assert.Equal((clip == "check", clip == "emergency"), (weapon.Current_Magazine == first, first.Item.IsLoose));
        Assert.Equal((true, Vector2.Zero), (weapon.MagazineVisual!.Enabled, weapon.MagazineVisual.Node.LocalPosition));
    }

    [Theory]
    [InlineData("HK416", false)]
    [InlineData("HK416", true)]
    [InlineData("G17", false)]
    public void ATacticalReloadBringsTheWeaponInWithoutTippingItsMuzzleUp(string weaponName, bool aiming)
    {
        PlayerShoot weapon = Draw(weaponName);
        World.Input.MovePointer(new Vector2(1800, 560));
        if (aiming)
        {
            World.Input.Press(Key.MouseRight);
        }

        World.RunSeconds(2);
        float before = weapon.Node.Rotation;
        Hold(Key.R);
        RunUntil(() => Operator.animator.StateName(OperatorAnimation.HandlingLayer) == "tactical", 1);
        // Starting from the angle before the reload keeps the measured rise at zero when the
        // muzzle only dips.
        float highest = before;
        for (int frame = 0; frame < 0.4f * Clock.FramesPerSecond; frame++)
        {
            World.RunFrame();
            highest = MathF.Max(highest, weapon.Node.Rotation);
        }

        Assert.InRange(highest - before, 0, 30);
        // Aiming, only the rise of 30 degrees is bounded; otherwise the muzzle must also stay
        // below zero.
        Assert.True(aiming || highest < 0, $"the muzzle rose to {highest:0} degrees");
    }

    [Fact]
    public void TheChamberKeysReleaseALockedBoltButACheckDoesNot()
    {
        PlayerShoot weapon = Draw("G17");
        World.Input.MovePointer(new Vector2(1500, 500));
        World.Input.Press(Key.MouseLeft);
        RunUntil(() => weapon.IsBoltLockedBack, 10);
        World.Input.Release(Key.MouseLeft);
        World.RunSeconds(0.3f);
        WeaponAction slide = weapon.Node.Get<WeaponAction>();
        Assert.Equal(slide.Travel, slide.Part.LocalPosition);
        Hold(Key.R);
        World.RunSeconds(3);
        Hold(Key.X);
        World.RunSeconds(2);
        // Neither the fresh magazine nor the check has fed a round. Only the press of C below
        // does, which takes one from the full magazine.
        Assert.True(weapon is { IsBoltLockedBack: true, Chambered_Bullet: null, Current_Magazine.IsFull: true });

        Hold(Key.C);
        World.RunSeconds(0.5f);
        Assert.True(weapon is { IsBoltLockedBack: false, Chambered_Bullet: not null });
        Assert.Equal(weapon.Current_Magazine.Capacity - 1, weapon.Current_Magazine.bullets.Count);
    }

    [Theory]
    [InlineData("G17", false)]
    [InlineData("AKM", false)]
    [InlineData("G17", true)]
    public void ARackClosesTheActionWithOneSoundOfEachPart(string weaponName, bool lockedBack)
    {
        PlayerShoot weapon = Draw(weaponName);
        if (lockedBack)
        {
            (weapon.Chambered_Bullet, weapon.Current_Magazine!.bullets) = (null, weapon.Current_Magazine.bullets[..1]);
            weapon.IsBoltLockedBack = true;
            Operator.Check_Chamber();
        }

        Audio_Handler sounds = Audio_Handler.sharedInstance!;
        SoundClip?[] parts =
        [
            weapon.slide ? sounds.SlideClose[weapon.SlideClose_Index] : null,
            weapon.bolt ? sounds.BoltRealease[weapon.BoltRealease_Index] : null,
        ];
        // A part that the weapon lacks gave null above and drops out, so the expected count is one
        // or two by the weapon's build.
        SoundClip[] closing = [.. parts.OfType<SoundClip>()];
        HashSet<SoundSource> heard = [];
        World.Input.Press(Key.C);
        for (int frame = 0; frame < 60; frame++)
        {
            if (frame == 20)
            {
                World.Input.Release(Key.C);
            }

            World.RunFrame();
            // Looked up in each frame, as a sound may be over by the end. The set counts a source
            // once however long it plays, while a doubled sound on another source raises the
            // count.
            heard.UnionWith(AudioSource_Pool_Manager.sharedinstance!.audioSources.Where(source => source.IsPlaying
                && closing.Contains(source.Clip)));
        }

        Assert.Equal(closing.Length, heard.Count);
        Assert.NotNull(weapon.Chambered_Bullet);
    }

    [Theory]
    [InlineData("Bandage")]
    [InlineData("Clotting Powder")]
    [InlineData("Surgical Kit")]
    [InlineData("Canned Stew")]
    [InlineData("Water Bottle")]
    public void AUseClipRunsToItsEndThoughOtherItemsAreMoved(string name)
    {
        PlayerShoot weapon = Draw("G17");
        _Item item = new ItemTemplates(GameContent.Default)[name].CopySwitchedOff().Get<_Item>();
        item.MoveInto(CarriedPlace.Pockets);
        Operator.UseItem(item.Usable_Type, item);
        World.RunSeconds(1);
        // Called a second into the use, this must not cut it short: the use still has to finish
        // and leave the weapon in hand.
        Operator.Check_CurrentWeapon();
        RunUntil(() => !Operator.isUsingItem, 4);
        Assert.Equal((true, weapon), (item.Not_Pickable, Operator.currentWeapon));
    }

    [Fact]
    public void HeldButtonsRepeatAtTheirOwnPace()
    {
        PlayerInput input = PlayerInput.SharedInstance;
        input.c_inventory.Current_Grenades = 3;
        input.Android_controls.Grenade_buttonDown();
        input.Android_controls.kick_buttonDown();
        int kicks = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            // Read before the frame, so that a kick lasting several frames is counted once, when
            // it begins.
            bool wasKicking = input.Android_controls.kick;
            World.RunFrame();
            kicks += input.Android_controls.kick && !wasKicking ? 1 : 0;
        }

        Assert.Equal((3, 1), (kicks, input.c_inventory.Current_Grenades));
    }
}
