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

        // How far the line of fire passes from the cursor, in world units.
        words.Probes.Add("aim-error", (play, _) =>
            MathF.Abs(Operator.nearcheck_origin!.ToLocal(Camera.Main.ScreenToWorld(play.World.Input.MousePosition)).Y));
    }
}
