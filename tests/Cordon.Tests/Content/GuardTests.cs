/*
 * Fires the single CompanionAI_Shoot of the Railyard by calling OnShoot directly and checks its
 * piercing, its sounds and its reloading. The constructor deploys the zone and disables the gun's
 * Sentry, so that nothing it does mixes with the shots a test asks for.
 */
namespace Cordon.Tests;

public sealed class GuardTests : RaidTest
{
    private readonly CompanionAI_Shoot gun;

    public GuardTests()
    {
        Deploy(zone: "Railyard");
        gun = Assert.Single(World.AllActive<CompanionAI_Shoot>());
        gun.Node.Get<Sentry>().Enabled = false;
    }

    /// <summary>
    /// A round hurts one target more than its piercing power: power 0 hurts the first plate, power
    /// 2 the first three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void ARoundDoesFullDamageToAsManyAsItPierces(int power, int hurt)
    {
        Vector2 heading = (gun.weaponRange.Position - gun.weaponTip.Position).Unit();
        Hitpoint chest = Part(Spawn("tethered"), "chest");
        // Four plates stand 2, 3, 4 and 5 units along the line of fire. With a radius of 0.3 they
        // do not overlap, so their index is the order in which the round meets them.
        Hitpoint[] row = [.. Enumerable.Range(2, 4).Select(distance =>
        {
            Node plate = World.Scenes.Active.Add("Plate", gun.weaponTip.Position + heading * distance);
            plate.Layer = Layers.Props;
            plate.Add(new CircleShape { Radius = 0.3f });
            plate.Add(new CopyAnim { NSC = chest.NSC!, target = plate, rb2d = chest.Node.Get<Body>() });
            return plate.Add(new Hitpoint { NSC = chest.NSC, Hitpoints = 100 });
        })];
        World.RunFrames(2);
        gun.penetrating_Power = power;
        gun.OnShoot();
        Assert.Equal(row.Select((_, i) => i < hurt ? gun.damage : 0), row.Select(plate => 100 - plate.Hitpoints));
    }

    [Fact]
    public void NoShotSoundsLikeTheOneBefore()
    {
        gun.fireRate = 0;
        SoundClip?[] heard = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            gun.OnShoot();
            return gun.fire.Clip;
        })];
        // Compares each clip with the next only; a clip may return after another has played.
        Assert.DoesNotContain(heard.Zip(heard.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void TheRequestAfterTheLastRoundReloadsAndNothingIsLeftLyingAbout()
    {
        int roots = World.Scenes.Active.Roots.Count;
        gun.fireRate = 0;
        gun.DrawAimLine();
        for (int i = 0; i < gun.MaxAmmo; i++)
        {
            gun.OnShoot();
        }

        // Emptying the magazine does not start the reload; the next request does.
        Assert.Equal((0, false), (gun.CurrentAmmo, gun.isReloading));
        gun.OnShoot();
        World.RunSeconds(gun.reloadTime - 0.1f);
        // A request 0.1 seconds before the end must neither fire nor start the reload over, since
        // 0.2 seconds later the gun has to be full.
        gun.OnShoot();
        Assert.Equal((0, true), (gun.CurrentAmmo, gun.isReloading));
        World.RunSeconds(0.2f);
        Assert.Equal((gun.MaxAmmo, false), (gun.CurrentAmmo, gun.isReloading));
        World.RunSeconds(8);
        Assert.Equal(roots, World.Scenes.Active.Roots.Count);
    }
}
