/*
 * Runs short playtest scripts against a small scene of buttons and compares the outcome with the
 * expected complaint. Each case is written to a temporary file, since the runner takes a path and
 * names file and line in its errors. The buttons share one label that counts clicks, which is how
 * a script can tell that a tap landed.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>A playtest is only worth something if it fails when it should.</summary>
public sealed class ScriptTests
{
    /// <summary>
    /// A null reason means the script must pass. In the first case one tap makes Clicks 1 and the
    /// double tap makes it 3, which satisfies &gt; 2.
    /// </summary>
    [Theory]
    [InlineData("tap \"Rig/Free one\"; expect text Clicks = 1; double-tap text:go; until text Clicks > 2", null)]
    [InlineData("tap Twin#2; tap Covered@0.05,0.5; expect text Clicks = 2; expect visible Off = false", null)]
    [InlineData("setup setting Probe 7; restart; expect setting Probe >= 7; expect visible Rig = false", null)]
    [InlineData("tap Covered", "is covered by Rig/Cover")]
    [InlineData("tap Off", "is hidden")]
    [InlineData("tap Outside", "is hidden")]
    [InlineData("tap Twin", "is ambiguous")]
    [InlineData("tap Nowhere", "does not exist")]
    [InlineData("# first; until text Clicks != 0 within 0.1", "a.play:2: until text Clicks != 0 within 0.1\n  found '0'")]
    [InlineData("expect text Clicks", "found '0'")]
    [InlineData("wait 1 2", "one word too many")]
    [InlineData("setting Probe 7", "there is no step 'setting'")]
    [InlineData("include a.play", "includes itself")]
    public void A_script_passes_or_says_why_not(string script, string? reason)
    {
        using var folder = new TemporaryFolder();
        // Each "; " becomes a new line, which is why the case that opens with a remark fails at
        // a.play:2.
        folder.Write("a.play", script.Replace("; ", "\n"));

        Exception? fault = Record.Exception(() => Playthrough.Run(new PlayOptions(), play =>
        {
            play.World.Scenes.Register("Rig", scene => scene.Add(Rig()));
            play.World.Scenes.Open("Rig");
            ScriptRunner.Run(play, folder.PathOf("a.play"));
        }));

        // A script that passes when a reason was expected leaves fault null, so the comparison is
        // false and the test fails with "It passed."
        Assert.True(reason is null ? fault is null : fault?.Message.Contains(reason) == true, fault?.Message ?? "It passed.");
    }

    private static Node Rig()
    {
        var root = new Node("Rig");
        root.Add(new Canvas());
        Label clicks = root.AddWidget("Clicks", new Label { Text = "0", Size = new Vector2(50) });
        // The handler reads the number back from the label and adds one, so all the buttons add to
        // the same count.
        Node Button(string name, float x)
        {
            Node node = root.AddWidget(name, new Image { Size = new Vector2(100), Offset = new Vector2(x, 200) }).Node;
            node.Add(new Button()).OnClick(() => clicks.Text = $"{int.Parse(clicks.Text) + 1}");
            return node;
        }

        // The caption is a child of the button, so tapping text:go must find "GO" whatever its
        // case and still click the button.
        Button("Free one", -600).AddWidget("Caption", new Label { Text = "GO", Size = new Vector2(50) });
        Button("Covered", -400);
        Button("Off", -200).IsOn = false;
        Button("Outside", 1200);
        Button("Twin", 0);
        // Two buttons share a name on purpose: plain Twin is ambiguous, Twin#2 is not.
        Button("Twin", 200);
        // Half as wide as Covered and at the same offset, it takes the plain tap but leaves the
        // button's edge free for the tap at 0.05,0.5.
        root.AddWidget("Cover", new Image { Size = new Vector2(50), Offset = new Vector2(-400, 200), TakesPointer = true });
        return root;
    }
}
