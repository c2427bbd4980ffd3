/*
 * Checks the tutorial's tables against the code and the other content. Check yields a message for
 * a wrong list of steps and for a hint at a missing control, and looks up the items and steps that
 * supplies and hints name.
 */
namespace Cordon.Content;

/// <summary>The steps are those that the rules report, in their order, and all that the tutorial names exists.</summary>
internal sealed class TutorialRule : IContentRule
{
    public IEnumerable<string> Check(GameContent content)
    {
        TutorialLibrary tutorial = content.Tutorial;
        // Reflection promises no order of fields, so they are sorted by value before the names are
        // compared in sequence.
        List<string> reported =
            [.. typeof(TutorialStep).GetFields().OrderBy(step => step.GetValue(null)).Select(step => step.Name)];
        if (!tutorial.Steps.Keys.SequenceEqual(reported))
        {
            yield return $"tutorial/steps.yaml: the steps must be {string.Join(", ", reported)}";
        }

        foreach (SupplyDefinition supply in tutorial.Supplies.Values)
        {
            // The results are dropped; these lookups are made for the check alone.
            content.Items.Find(supply.Name, supply, "");
            tutorial.Steps.Find(supply.TakenIn, supply, "takenIn");
            tutorial.Steps.Find(supply.NeededUntil, supply, "neededUntil");
        }

        foreach (HintDefinition hint in tutorial.Hints.Values)
        {
            foreach (HintTarget target in new[] { hint.At, hint.To }.OfType<HintTarget>())
            {
                foreach (string item in target.Tile.Append(target.Goods).Append(target.Lying).OfType<string>())
                {
                    content.Items.Find(item, hint, "at");
                }

                // Paths are resolved in the live interface, which must therefore exist before this
                // check runs.
                if (target.Control is { } path && HintLocator.Named(UI_Animation_Handler.sharedinstance.Node, path).Count == 0)
                {
                    yield return hint.Fault("at", $"there is no control '{path}'").Message;
                }
            }
        }
    }
}
