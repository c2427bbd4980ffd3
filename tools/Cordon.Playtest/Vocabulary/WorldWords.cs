/*
 * Lets scripts inspect the active scene, find nodes by target, read the log, and read or write
 * stored settings. Set-up steps that open a scene or move a node run two frames before returning,
 * so the next line meets a game that has taken the change in. Set and Setting are a pair: one
 * picks a stored type from the text, the other recovers the value.
 */
using System.Globalization;

namespace Cordon.Playtest;

/// <summary>Probes and set-up steps for scenes, nodes, the store and the log.</summary>
internal sealed class WorldWords : IVocabulary
{
    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("scene", (play, _) => play.World.Scenes.Active.Name);
        words.Probes.Add("quit", (play, _) => play.World.Application.HasQuit);
        words.Probes.Add("visible TARGET", (play, given) => given.Target().Shown(play.World).Count > 0);
        words.Probes.Add("reachable TARGET", (play, given) => given.Target().Locate(play.World).Point is not null);
        words.Probes.Add("count TARGET", (play, given) => given.Target().Shown(play.World).Count);
        // A target that shows nothing reads as null, which differs from the empty text of a node
        // without shown labels.
        words.Probes.Add("text TARGET", (play, given) => TextOf(given.Target().Shown(play.World).FirstOrDefault()));
        words.Probes.Add("x TARGET", (play, given) => given.Target().Node(play.World).Position.X);
        words.Probes.Add("y TARGET", (play, given) => given.Target().Node(play.World).Position.Y);
        words.Probes.Add("setting KEY", (play, given) => Setting(play.World.Store, given.Text()));
        // Entries are joined by line breaks before the search, which is case-sensitive.
        words.Probes.Add("log TEXT", (play, given) =>
            string.Join('\n', play.Logged).Contains(given.Text(), StringComparison.Ordinal));

        words.Setups.Add("scene NAME", (play, given) =>
        {
            play.World.Scenes.Open(given.Text());
            play.Frames(2);
        });
        words.Setups.Add("place TARGET X Y", (play, given) =>
        {
            // Words are consumed from left to right: the target, then X, then Y.
            given.Target().Node(play.World).Position = new Vector2(given.Number(), given.Number());
            play.Frames(2);
        });
        words.Setups.Add("setting KEY VALUE", (play, given) => Set(play.World.Store, given.Text(), given.Text()));
    }

    // Of a label, or of all the labels shown below a node.
    private static string? TextOf(Node? node) => node is null
        ? null
        : string.Join(' ', node.AllInTree<Label>().Where(label => label.IsShown).Select(label => label.Text)).Trim();

    /// <summary>
    /// A missing key reads as null. NaN serves as the fallback that marks a value with no number to
    /// give, which is then read as text.
    /// </summary>
    private static object? Setting(SettingsStore store, string key) =>
        !store.Has(key) ? null
        : store.GetFloat(key, float.NaN) is var number and not float.NaN ? number
        : store.GetString(key);

    /// <summary>
    /// The narrowest type is tried first: "3" is stored as an int, "abc" as a string. Trying float
    /// first would take whole numbers too, and none would be stored as an int.
    /// </summary>
    private static void Set(SettingsStore store, string key, string value)
    {
        if (int.TryParse(value, out int whole))
        {
            store.SetInt(key, whole);
        }
        else if (float.TryParse(value, NumberStyles.Float, null, out float number))
        {
            store.SetFloat(key, number);
        }
        else
        {
            store.SetString(key, value);
        }
    }
}
