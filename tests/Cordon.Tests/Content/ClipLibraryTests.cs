/*
 * Checks that a clip library read from YAML plays the right clip and names each mistake in the
 * text. Both tests start from the same two constants; the second swaps one fragment for a faulty
 * one. Changing the constants therefore means checking the fragments and line numbers in its cases
 * as well.
 */
namespace Cordon.Tests;

public sealed class ClipLibraryTests : WorldTest
{
    private const string Motions = """
        wave:
          tracks: { Arm.position: "0,0 4,8/linear" }
          events: 0.5:Greet
        slow/wave: { inherits: wave, length: 2 }
        """;

    /// <summary>
    /// The controller asks for wave, and its family makes that slow/wave.
    /// </summary>
    private const string Controllers = """
        Guard:
          rig: guard
          families: [slow]
          layers:
            body:
              states:
                rest: { to: { wave: trigger Wave and not Busy or Mood > 2 } }
                wave: { clip: wave, fade: 0, to: { rest: end } }
        """;

    [Fact]
    public void AWrittenControllerPlaysItsFamilysClip()
    {
        StateMachine machine = Guard(Load(Motions, Controllers));
        machine.SetBool("Busy", true);
        machine.Trigger("Wave");
        World.RunFrame();
        // Busy blocks the trigger and Mood is not yet raised, so neither side of the condition
        // holds. Mood at 3 then satisfies it alone.
        Assert.Equal("rest", machine.StateName());

        machine.SetFloat("Mood", 3);
        World.RunSeconds(1);
        // One second is half of the slow clip's two, so the arm is halfway from 0,0 to 4,8.
        AssertNear(new Vector2(2, 4), machine.Node.Child("Arm").LocalPosition);
    }

    [Theory]
    [InlineData("clip: wave", "clip: wove", "controllers/a.yaml:8")]
    [InlineData("rest: end", "roost: end", "to.roost")]
    [InlineData("Mood > 2", "Mood >= 2", "not a condition")]
    [InlineData("0,0 4,8", "0.5:0,0 0.2:4,8", "must rise")]
    [InlineData("0,0 4,8", "0 4,8", "2 value")]
    [InlineData("0.5:Greet", "Greet", "motions/a.yaml:3")]
    [InlineData("Arm.position", "Leg.position", "no 'Leg.x'")]
    [InlineData("Greet", "Groot", "no event 'Groot'")]
    public void MistakesAreNamed(string good, string bad, string expected)
    {
        // Mistakes in the text make Load throw, while a missing node or event shows only against a
        // machine and is returned by Misfits. Throwing the first of those lets one assertion cover
        // both. The explicit void makes this an Action, since a lambda that only throws would also
        // fit a Func.
        var fault = Assert.Throws<ContentException>(void () =>
        {
            ClipLibrary library = Load(Motions.Replace(good, bad), Controllers.Replace(good, bad));
            throw library.Misfits("guard", Guard(library)).First();
        });
        Assert.Contains(expected, fault.Message);
    }

    /// <summary>
    /// The folder is disposed of on return, so the library must have read its files by then.
    /// </summary>
    private static ClipLibrary Load(string motions, string controllers)
    {
        using var folder = new TemporaryFolder();
        folder.Write("clips/motions/a.yaml", motions);
        folder.Write("clips/controllers/a.yaml", controllers);
        return new ClipLibrary(new ContentFolder(folder.Root));
    }

    /// <summary>
    /// The Arm node and the Greet handler are what the motions refer to; without them even the
    /// correct text would be a misfit.
    /// </summary>
    private StateMachine Guard(ClipLibrary library)
    {
        StateMachine machine = Spawn("guard").Add(new StateMachine(library.Controller("Guard")));
        machine.Node.AddChild("Arm");
        machine.On("Greet", () => { });
        return machine;
    }
}
