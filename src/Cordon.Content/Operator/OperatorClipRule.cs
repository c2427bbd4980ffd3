namespace Cordon.Content;

/// <summary>The operator's rig has every node, channel and event handler that his clips ask for.</summary>
public sealed class OperatorClipRule : IContentRule
{
    public IEnumerable<string> Check(GameContent content) =>
        content.Clips.Misfits(OperatorRig.Name, OPERATOR_Manager.sharedinstance.animator).Select(misfit => misfit.Message);
}
