using Cordon.Playtest;
using Xunit.Abstractions;

namespace Cordon.Tests;

/// <summary>
/// Whether a gun's class is known by its shot alone, heard as the game plays it: every gun is fired five times in the
/// Street through the real input, and the mixer's output is cut into takes (see <see cref="EarTest"/>).
/// </summary>
public sealed class GunfireTests(ITestOutputHelper output)
{
    private const int ShotsEach = 5;
    private const float FewestRight = 0.8f;

    private static readonly Lazy<Take[]> Heard = new(() =>
    {
        ShotRecording? recording = null;
        Playthrough.Run(new PlayOptions(), play =>
            recording = ShotRecording.Make(play, EarTest.Classes.Keys, ShotsEach, pullsMixer: true));
        return EarTest.Cut(recording!.Heard, Mixer.SampleRate, recording.Shots, logIsExact: true);
    });

    [Fact]
    [Trait("Category", "Slow")]
    public void Each_class_of_gun_is_known_by_ear_and_no_two_guns_share_a_voice()
    {
        Placing[] placings = EarTest.Place(Heard.Value);
        output.WriteLine(EarTest.Table(placings));

        Assert.Equal(EarTest.Classes.Count, placings.Length);
        Assert.Empty(placings.GroupBy(gun => gun.Recipe).Where(twins => twins.Count() > 1).Select(twins => twins.Key));
        Assert.All(EarTest.ClassNames, name => Assert.True(EarTest.Right(placings, name) >= FewestRight, name));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void A_rifle_that_plays_the_shotgun_s_shot_is_heard_as_a_shotgun()
    {
        // As if the FAL named the M870's recipe: its takes are the shotgun's, and the shotgun is left out with it.
        Take[] takes = Heard.Value;
        Take[] shotgun = [.. takes.Where(take => take.Gun == "M870")];
        Take[] planted = [.. takes.Where(take => take.Gun != "FAL"), .. shotgun.Select(take => take with { Gun = "FAL", Class = "full-power rifle" })];

        Placing fal = EarTest.Place(planted).Single(gun => gun.Gun == "FAL");

        Assert.All(fal.PlacedAs, placed => Assert.Equal("shotgun", placed));
    }
}
