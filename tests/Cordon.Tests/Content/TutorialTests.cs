/*
 * Checks when the tutorial is offered, how its steps end and what it hands to a player with
 * nothing. The tests drive the shared Tutorial_Handler directly, after Start has set up the game,
 * and StartAt opens the tutorial at a chosen step by marking the earlier ones done.
 */
namespace Cordon.Tests;

public sealed class TutorialTests : EconomyTest
{
    private static Tutorial_Handler Handler => Tutorial_Handler.sharedinstance;

    [Fact]
    public void The_offer_repeats_until_the_box_is_ticked()
    {
        Assert.True(IsOfferedAtTheNextStart());
        Assert.Equal("false", Store.GetString(Keys.DontShowTutorial));
        // Two toggles cancel out, so the offer must still come; the third, single one below leaves
        // the box ticked.
        Handler.ToggleDontShowAgain();
        Handler.ToggleDontShowAgain();
        Assert.True(IsOfferedAtTheNextStart());

        Handler.ToggleDontShowAgain();
        Assert.False(IsOfferedAtTheNextStart());
        Assert.Same(Handler.DontshowAgain_sprite_yes, Handler.DontshowAgain_Icon.Sprite);
    }

    [Fact]
    public void Only_a_true_report_of_the_running_step_ends_it_and_the_message_stays()
    {
        StartAt(TutorialStep.WearGear);
        Tutorial_Handler.Report(TutorialStep.Sell);
        Assert.Equal(TutorialStep.WearGear, Handler.Step);

        // The drag that puts the rig on also reports the next step, whose bandage has not been touched.
        Tutorial_Handler.Report(TutorialStep.WearGear);
        Tutorial_Handler.Report(TutorialStep.DragTile);
        Assert.Equal(TutorialStep.DragTile, Handler.Step);
        Assert.True(Handler.Message.IsOn && Handler.icon.Node.IsOn && Hub.isLooping);
    }

    [Fact]
    public void A_player_who_owns_nothing_is_given_something_to_sell_and_just_enough_to_buy()
    {
        StartAt(TutorialStep.Sell);
        // The handler acts as game time runs, so the single item it gives appears only after this
        // second.
        World.RunSeconds(1);
        Assert.Single(Operator.Inventory_Objects).Discard();
        Tutorial_Handler.Report(TutorialStep.Sell);
        World.RunSeconds(1);

        // Cash that is thrown down comes back; it is not made anew.
        Assert.Single(Operator.Inventory_Objects).RemovefromAnything();
        Operator.ItemsMoved();
        World.RunSeconds(1);
        // The cash must equal one bandage's price exactly: twice that would mean the dropped money
        // was replaced as well as returned.
        Assert.Equal(Template("Bandage").price, Hub.current_overall_currency);
        Assert.DoesNotContain(World.AllActive<_Item>(), item => item.IsLoose);
    }

    private bool IsOfferedAtTheNextStart()
    {
        Start();
        Handler.Notif();
        return Hub.QueuedClips.Contains(PanelClips.ShowTutorial);
    }

    private void StartAt(int step)
    {
        Start();
        // The range stops short of the step itself, which stays undone and so becomes the running
        // one.
        Handler.tutorials[..step].ForEach(earlier => earlier.done = true);
        Handler.StartTutorial();
    }
}
