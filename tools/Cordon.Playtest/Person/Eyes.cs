namespace Cordon.Playtest;

/// <summary>
/// What a person at the screen knows of the infected: only those with a limb in the camera's picture, and since when each
/// has been in it. One that leaves the picture is forgotten, and seen anew when it comes back.
/// </summary>
public sealed class Eyes(Dice dice)
{
    /// <summary>How long it takes to notice a newcomer and start to act on it.</summary>
    public const float FastestReaction = 0.25f, SlowestReaction = 0.4f;

    private readonly Dictionary<NoSelfCol, (double Since, float Reaction)> seen = [];
    private double now;

    /// <summary>Raised for each infected as it comes into the picture.</summary>
    public event Action<NoSelfCol>? Appeared;

    /// <summary>The living infected in the picture that have been there long enough to be reacted to.</summary>
    public IEnumerable<NoSelfCol> Noticed =>
        seen.Where(entry => now - entry.Value.Since >= entry.Value.Reaction).Select(entry => entry.Key);

    /// <summary>All the living infected in the picture, noticed or not yet.</summary>
    public IEnumerable<NoSelfCol> InSight => seen.Keys;

    public static bool IsInPicture(Vector2 world) => VirtualScreen.Bounds.Contains(Camera.Main.WorldToScreen(world));

    public static bool IsInPicture(NoSelfCol enemy) =>
        enemy.CAs.Any(limb => limb.Exists && limb.Node.IsActive && IsInPicture(limb.Node.Position));

    /// <summary>Looks once; called every frame.</summary>
    public void Look(World world)
    {
        now = world.Clock.Time;
        HashSet<NoSelfCol> inPicture = [.. world.AllActive<NoSelfCol>().Where(enemy => !enemy.dead && IsInPicture(enemy))];
        foreach (NoSelfCol gone in seen.Keys.Where(enemy => !inPicture.Contains(enemy)).ToList())
        {
            seen.Remove(gone);
        }

        foreach (NoSelfCol enemy in inPicture.Where(enemy => !seen.ContainsKey(enemy)))
        {
            seen[enemy] = (now, dice.Between(FastestReaction, SlowestReaction));
            Appeared?.Invoke(enemy);
        }
    }
}
