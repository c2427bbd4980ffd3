/*
 * Fires one round down a row of targets and reads from their hit points how far it went, then
 * checks which node the blood splat pool hands out next. Both tests work on the shared Operator
 * and World, so a splat's state carries over from one request to the next and even across a scene
 * load.
 */
namespace Cordon.Tests;

public sealed class ShotTests : OperatorTest
{
    [Theory]
    [InlineData(0, 0, 0, 0, null)]
    [InlineData(1, 40, 0, 0, 10f)]
    [InlineData(3, 40, 20, 0, 20f)]
    [InlineData(9, 40, 20, 10, 25f)]
    public void ARoundGoesThroughAsManyThingsAsItCanAndOnlyReceiversHalveIt(
        int penetration, float first, float second, float third, float? endsAt)
    {
        PlayerShoot weapon = Draw("G17");
        (weapon.Chambered_Bullet!.damage, weapon.Chambered_Bullet.penetration_count) = (40, penetration);
        weapon.WhatToHit = LayerSet.Of(Layers.Props);
        Props_Hitpoint[] props = [Prop(10), Prop(20), Prop(25)];
        // This target has no Props_Hitpoint, so it uses up a penetration but leaves the damage
        // whole. With a count of 3 the round spends itself at 10, 15 and 20, dealing 40 and then
        // 20.
        InLineOfFire(15, Tags.Enemy);
        weapon.Shoot();
        Assert.Equal([first, second, third], props.Select(prop => 50 - prop.hitpoints));
        Assert.Equal(endsAt, Operator.spriteTransform.IsOn ? MathF.Round(Operator.spriteTransform.LocalScale.X) : null);

        Props_Hitpoint Prop(float distance) => InLineOfFire(distance, Tags.Prop).Add(new Props_Hitpoint());

        Node InLineOfFire(float distance, string tag)
        {
            var node = new Node("Target") { Tag = tag, Layer = Layers.Props };
            node.Position = weapon.weaponTip.ToWorld(new Vector2(distance, 0));
            node.Add(new Body { Kind = BodyKind.Kinematic });
            node.Add(new CircleShape { Radius = 0.2f });
            World.Scenes.Active.Add(node);
            return node;
        }
    }

    [Fact]
    public void SplatsAreReusedHiddenOnesFirstAndOutliveTheSceneTheyFellIn()
    {
        List<Node> splats = [.. Enumerable.Range(0, Operator.poolSize).Select(_ => Shed())];
        Assert.Distinct(splats);
        splats[4].IsOn = false;
        Assert.Equal([splats[4], splats[0], splats[1]], [Shed(), Shed(), Shed()]);

        Operator._Load(SceneNames.Base);
        RunUntil(() => !Operator.Loading, 10);
        Assert.All(splats, splat => Assert.True(splat is { Exists: true, IsOn: false }));
        // The load has hidden the splats, so the first is handed out again although splats[2] has
        // waited longer.
        Assert.Same(splats[0], Shed());

        static Node Shed()
        {
            Node splat = Operator.GetBloodSplatFromPool(Vector2.Zero, Vector2.UnitX)!;
            splat.IsOn = true;
            return splat;
        }
    }
}
