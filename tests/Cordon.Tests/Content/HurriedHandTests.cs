/*
 * Presses the mouse on an item tile and moves the pointer away before a frame runs, at moments
 * when the interface is changing, then checks that the item is in hand and that no weapon fired or
 * struck. The constructor puts the operator in the Zone state; each row then chooses the moment
 * and the weapon, if any.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>A press on a tile that can be seen is the tile's, however quickly the mouse moves off it.</summary>
public sealed class HurriedHandTests : RaidTest
{
    public HurriedHandTests()
    {
        Deploy();
        Operator.Zone = true;
        Operator.Node.Position = new Vector2(60, 0);
        World.RunSeconds(1);
    }

    /// <summary>
    /// The opening words of the first argument select the branch below; a null weapon name means
    /// empty hands.
    /// </summary>
    [Theory]
    [InlineData("on a panel that is closing", "HK416")]
    [InlineData("on a panel that is closing", null)]
    [InlineData("on the floor as a fight begins", "HK416")]
    [InlineData("on the floor as a fight begins", "Tactical Knife")]
    public void ATileThatIsStillInSightIsDraggedAndNothingFiresOrStrikes(string where, string? weaponName)
    {
        PlayerShoot? weapon = weaponName is null ? null : Armoury.Issue(weaponName, Slot.Primary, spares: 1);
        if (weapon is not null)
        {
            Operator.equip_Primary();
            Operator.TryChamberRound();
        }

        _Item bandage = Operator.Receive(Operator.Item_Library.Single(item => item._name == "Bandage"), 1);
        bandage.MoveInto(CarriedPlace.Pockets);
        World.RunSeconds(1);
        if (where.StartsWith("on a panel", StringComparison.Ordinal))
        {
            // The first tap opens the panel and the second starts to close it. No further wait
            // follows, so the tile is still in sight when pressed.
            Tap(Key.I);
            World.RunSeconds(1);
            Tap(Key.I);
        }
        else
        {
            // Off the panel, the bandage gets two seconds on the floor before an enemy is placed
            // near to begin the fight.
            bandage.RemovefromAnything();
            World.RunSeconds(2);
            Place("civilian", 20);
        }

        int shots = weapon?.ShotsFired ?? 0;
        World.RunFrame();
        World.Input.MovePointer(bandage.UI!.Get<Widget>().ScreenCentre);
        World.Input.Press(Key.MouseLeft);
        // No frame runs between press and move, so the next frame finds the button down with the
        // pointer already elsewhere. The press must count where it was made.
        World.Input.MovePointer(new Vector2(1500, 300));
        bool struck = false;
        for (int frame = 0; frame < 30; frame++)
        {
            World.RunFrame();
            // Gathered over all 30 frames, because a strike could be over before the last one.
            struck |= PlayerInput.SharedInstance.isMeleeing || Operator.isAttacking;
        }

        // Checked while the button is still down, since the release ends the drag.
        Assert.Same(bandage, Operator.grabbed_Item);
        Assert.Equal((shots, false), (weapon?.ShotsFired ?? 0, struck));
        World.Input.Release(Key.MouseLeft);
    }

    private void Tap(Key key)
    {
        World.Input.Press(key);
        World.Input.Release(key);
        World.RunFrames(2);
    }
}
