/*
 * Keeps the last 40 notes, each stamped with the game's clock, from the key and focus events of
 * the world's input and from callers of Note.
 */
namespace Cordon.Playtest;

/// <summary>The last inputs as the game received them, and what the soak meant by them.</summary>
internal sealed class Journal
{
    private const int Length = 40;

    private readonly Playthrough play;
    private readonly Queue<string> lines = [];

    public Journal(Playthrough play)
    {
        this.play = play;
        // The handlers hang on one world's input, so each restart needs them added to the new
        // world.
        play.Restarted += Listen;
        Listen();
    }

    public void Note(string line)
    {
        lines.Enqueue($"{play.World.Clock.Time,9:0.00}  {line}");
        if (lines.Count > Length)
        {
            lines.Dequeue();
        }
    }

    public override string ToString() => string.Join('\n', lines);

    private void Listen()
    {
        // The handlers keep this world, so the mouse position and the hovered node come from the
        // one that raised the event.
        World world = play.World;
        world.Input.FocusLost += () => Note("focus lost");
        world.Input.KeyChanged += (key, down) => Note($"{key} {(down ? "down" : "up")}"
            + (key == Key.MouseLeft ? $" at {world.Input.MousePosition:0} over {world.Interface.Hovered?.Node.Path}" : ""));
    }
}
