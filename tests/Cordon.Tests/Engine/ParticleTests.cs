namespace Cordon.Tests;

public sealed class ParticleTests : WorldTest
{
    private static readonly ParticleStyle Jet = new() { Burst = 5, Cone = 0, Speed = 60, Size = 0.01f };

    [Fact]
    public void Particles_in_flight_stay_put_when_the_emitter_is_moved_mirrored_and_played_again()
    {
        ParticleEmitter emitter = Spawn("Smoke").Add(new ParticleEmitter(Jet));
        emitter.Play();
        emitter.Node.Position = new Vector2(-100, 0);
        emitter.Node.Scale = new Vector2(-1, 1);
        emitter.Play();
        World.RunFrames(10);

        AssertNear(new Vector2(-110, 0), emitter.Bounds.Min, 0.1f);
        AssertNear(new Vector2(10, 0), emitter.Bounds.Max, 0.1f);
        World.RunSeconds(1);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_touched_node_is_reported_once_with_every_point_even_when_it_is_thinner_than_a_frame_of_flight()
    {
        Node wall = Spawn("Wall", new Vector2(5.5f, 0));
        wall.Add(new BoxShape { Size = new Vector2(0.2f, 4) });
        ParticleEmitter emitter = Spawn("Shrapnel").Add(new ParticleEmitter(Jet with { CollidesWith = LayerSet.All }));
        List<(Node Node, Vector2[] Points)> heard = [];
        emitter.Touched += (node, points) => heard.Add((node, points.ToArray()));
        World.RunFrames(3);
        emitter.Play();
        World.RunFrames(20);

        (Node touched, Vector2[] where) = Assert.Single(heard);
        Assert.Equal((wall, 5, 0), (touched, where.Length, emitter.Count));
        AssertNear(new Vector2(5.4f, 0), where[0], 0.05f);
    }

    [Fact]
    public void A_rate_runs_for_its_duration_within_the_capacity_and_wind_blows_outward()
    {
        var style = new ParticleStyle { Rate = 30, Duration = 1, Lifetime = 10, Capacity = 20, Wind = 1, Size = 0.01f };
        ParticleEmitter emitter = Spawn("Dust").Add(new ParticleEmitter(style) { PlaysOnEnable = true });
        World.RunSeconds(0.5f);
        Assert.InRange(emitter.Count, 14, 15);
        World.RunSeconds(1);
        Assert.Equal(20, emitter.Count);

        Spawn("Blast", new Vector2(1, 0)).Add(new WindZone { Strength = 300 });
        World.RunSeconds(0.2f);
        Assert.True(emitter.Bounds.Max.X < -1);
    }
}
