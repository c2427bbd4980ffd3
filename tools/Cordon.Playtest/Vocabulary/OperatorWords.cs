/*
 * Registers the words that read the operator's movement, stance and aim, and those that arm him or
 * fire an animation trigger. Arming is left to Armoury.
 */
namespace Cordon.Playtest;

/// <summary>How the operator moves and aims.</summary>
internal sealed class OperatorWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("speed", (_, _) => Operator.Node.Get<Body>().Velocity.X);
        words.Probes.Add("facing", (_, _) => PlayerMovement.sharedinstance.direction ? "right" : "left");
        words.Probes.Add("handling", (_, _) => Operator.animator.StateName(OperatorAnimation.HandlingLayer));
        words.Setups.Add("arm SLOT WEAPON [SPARES]", (play, given) =>
        {
            // Scripts count slots from 1 and the code from 0, so slot 1 becomes index 0. It is
            // read first because WEAPON and SPARES follow it.
            int slot = (int)given.Number() - 1;
            Armoury.Issue(given.Text(), slot, (int)given.Number(0));
            play.Frames(2);
        });
        words.Setups.Add("clip-trigger NAME", (_, given) => Operator.animator.Trigger(given.Text()));

        // How far the line of fire passes from the cursor, in world units.
        words.Probes.Add("aim-error", (play, _) =>
            MathF.Abs(Operator.nearcheck_origin!.ToLocal(Camera.Main.ScreenToWorld(play.World.Input.MousePosition)).Y));
    }
}
