using System.Runtime.CompilerServices;

namespace Cordon.Playtest;

/// <summary>Counts the bites that are heard and seen, from the first reading on.</summary>
internal sealed class BiteCount
{
    private static readonly ConditionalWeakTable<Playthrough, BiteCount> Counts = [];

    private readonly ConditionalWeakTable<ENEMY_Animator_helper, object> heard = [];
    private int count;

    public static int In(Playthrough play) => Counts.GetValue(play, Listen).count;

    private static BiteCount Listen(Playthrough play)
    {
        var bites = new BiteCount();
        play.FrameEnded += () => bites.Look(play);
        bites.Look(play);
        return bites;
    }

    // An enemy may come into the world at any frame, so each new one is heard from its first.
    private void Look(Playthrough play)
    {
        foreach (ENEMY_Animator_helper mouth in play.World.AllActive<ENEMY_Animator_helper>())
        {
            if (!heard.TryGetValue(mouth, out _))
            {
                heard.Add(mouth, this);
                mouth.Bitten += () => count++;
            }
        }
    }
}
