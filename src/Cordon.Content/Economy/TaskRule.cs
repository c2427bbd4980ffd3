/*
 * Checks the traders' tasks from the content alone, in three passes: each trader's reputation,
 * each task by itself, then each objective's place. Breach judges one objective and returns the
 * end of a sentence, or null when it is sound; Check puts the objective's text before it. Faults
 * are yielded as they are found, so one run reports them all.
 */
namespace Cordon.Content;

/// <summary>Every task can be finished where it says, and every trader's tasks open the top tier.</summary>
internal sealed class TaskRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content)
    {
        EconomyLibrary economy = content.Economy;
        foreach (TraderDefinition trader in economy.Traders)
        {
            // What the trader starts with counts too, and reaching the top tier's figure exactly
            // is enough.
            if (trader.Reputation + trader.Tasks.Values.Sum(task => task.Reputation) < Trader.ReputationFor(Trader.TopTier))
            {
                yield return trader.Fault("tasks", "their reputation does not reach the top tier").Message;
            }
        }

        foreach (TaskDefinition task in economy.Tasks)
        {
            if (task.Items.Count + task.Objectives.Count == 0)
            {
                yield return task.Fault("description", "a task that asks for nothing is never completed").Message;
            }

            // Each title contains itself, so one match is normal. With "Supplies" and "Supplies
            // Again", the first is reported, as it matches twice.
            if (economy.Tasks.Count(other => other.Name.Contains(task.Name)) > 1)
            {
                yield return task.Fault("description", "another title contains this one and would share its ticks").Message;
            }
        }

        foreach (TaskPoint point in economy.TaskPoints)
        {
            if (Breach(content, point) is { } breach)
            {
                yield return point.Task.Fault("objectives", $"'{point.Objective.Text}' {breach}").Message;
            }
        }
    }

    private static string? Breach(GameContent content, TaskPoint point)
    {
        ObjectiveDefinition objective = point.Objective;
        ZoneDefinition? zone = content.Zones.All.FirstOrDefault(zone => zone.Name == objective.Zone);
        // Zone, spot and search number must all agree for two objectives to share a place.
        IEnumerable<TaskPoint> atSamePlace = content.Economy.TaskPoints.Where(other =>
            other != point
                && (other.Objective.Zone, other.Spot, other.Objective.Search) == (objective.Zone, point.Spot, objective.Search));
        // The first arm that fits wins, so the order matters: the later arms read the zone's
        // containers and objectives, and only the second arm makes sure that there is a zone.
        // Containers are numbered from 1, so with three of them 1 to 3 pass and 0 and 4 fail. A
        // container may serve one objective only. A spot may be shared, but just between different
        // tasks of the same trader.
        return objective switch
        {
            _ when new object?[] { objective.Hold, objective.Tap, objective.Search }.Count(kind => kind is not null) != 1 =>
                "must have exactly one of hold, tap and search",
            _ when zone is not { Extraction: not null } => "is not in a zone that can be raided",
            { Search: { } number } when number < 1 || number > zone.Containers.Length => "names no container of its zone",
            { Search: not null } when atSamePlace.Any() => "shares its container, which can serve only one task",
            { Search: null } when zone.Objectives.All(spot => spot.Name != point.Spot) => "names no objective of its zone",
            _ when atSamePlace.Any(other => other.Trader != point.Trader || other.Task == point.Task) =>
                "shares its place with an objective that can be active at the same time",
            _ => null,
        };
    }
}
