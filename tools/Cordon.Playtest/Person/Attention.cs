namespace Cordon.Playtest;

/// <summary>
/// One thing at a time. Of the infected in sight he attends to one, his mark; the next one he turns to only after a reaction
/// time of its own, begun once the mark is dealt with or when a nearer one shows. A surprise (a hand on him, a trigger that
/// does not go off) is acted on after a reaction time too. With his eyes on a panel every reaction is much slower, and on
/// looking up from it he takes in what is already there as quickly as anything new.
/// </summary>
public sealed class Attention(Dice dice, Habits habits)
{
    /// <summary>As long, but with the eyes on a panel.</summary>
    public const float FastestHeadsDown = 0.8f, SlowestHeadsDown = 1.5f;

    private NoSelfCol? next;
    private double nextAt, now;
    private readonly Dictionary<string, double> surprises = [];

    /// <summary>The infected he has turned to and acts on, while it stays in his sight.</summary>
    public NoSelfCol? Mark { get; private set; }

    /// <summary>Whether his eyes are on a panel, because one fills the view or because he holds a search.</summary>
    public bool HeadsDown { get; private set; }

    /// <summary>Raised for each infected as he turns to it.</summary>
    public event Action<NoSelfCol>? Turned;

    /// <summary>A reaction time for something new.</summary>
    public float Reaction() => HeadsDown
        ? dice.Between(FastestHeadsDown, SlowestHeadsDown)
        : dice.Between(habits.Reaction.Fastest, habits.Reaction.Slowest);

    /// <summary>Takes in what his eyes saw, nearest first; called every frame after they look.</summary>
    public void Take(double time, IReadOnlyList<NoSelfCol> inSight, bool headsDown, float fromX)
    {
        now = time;
        bool lookedUp = HeadsDown && !headsDown;
        HeadsDown = headsDown;
        if (Mark is not null && !inSight.Contains(Mark))
        {
            Mark = null;
        }

        if (next is not null && !inSight.Contains(next))
        {
            next = null;
        }

        // A newcomer takes his attention from the one he is on, or the one he is about to turn to, only when much nearer.
        float Distance(NoSelfCol enemy) => MathF.Abs(enemy.CAs[0].Node.Position.X - fromX);
        NoSelfCol? nearest = inSight.Where(enemy => enemy != Mark).MinBy(Distance);
        NoSelfCol? rival = next ?? Mark;
        if (nearest is not null && nearest != next && (rival is null || Distance(nearest) < Distance(rival) / 2))
        {
            (next, nextAt) = (nearest, now + Reaction());
        }
        else if (next is not null && lookedUp)
        {
            nextAt = Math.Min(nextAt, now + Reaction());
        }

        if (next is not null && now >= nextAt)
        {
            (Mark, next) = (next, null);
            Turned?.Invoke(Mark);
        }
    }

    /// <summary>
    /// Whether he has come to act on a surprise that has gone on since it began: the first call starts its reaction time,
    /// and one with the cue gone forgets it.
    /// </summary>
    public bool ActsOn(string surprise, bool cue)
    {
        if (!cue)
        {
            surprises.Remove(surprise);
            return false;
        }

        if (!surprises.TryGetValue(surprise, out double at))
        {
            surprises[surprise] = at = now + Reaction();
        }

        return now >= at;
    }

    /// <summary>Lets go of a surprise he has dealt with, so that the next one takes its own reaction time.</summary>
    public void Settle(string surprise) => surprises.Remove(surprise);

    /// <summary>Lets go of the mark, as after a kill, so that the next one takes its own reaction time.</summary>
    public void Drop() => (Mark, next) = (null, null);
}
