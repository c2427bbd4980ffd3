namespace Cordon.Content;

/// <summary>Every weapon has its controller, and the operator's rig has all that the clips of those ask for.</summary>
public sealed class OperatorClipRule : IContentRule
{
    public IEnumerable<string> Check(GameContent content)
    {
        foreach ((string weapon, string path) in OperatorControllers.ByWeapon)
        {
            if (!content.Clips.Controllers.ContainsKey(path))
            {
                yield return $"clips/controllers: there is no '{path}' for the {weapon}";
            }
        }

        foreach (ContentException misfit in content.Clips.Misfits(OperatorRig.Name, OPERATOR_Manager.sharedinstance.animator))
        {
            yield return misfit.Message;
        }
    }
}
