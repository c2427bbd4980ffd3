/*
 * Checks, in a running game world, where a drawn weapon points and what a mouse press does under
 * several control schemes. The tests draw a weapon, place the pointer through the camera, press
 * keys and let simulated time run before they read the state of the weapon and the operator. Shots
 * are aimed at circles made by Target, on the one layer the shooting tests put in WhatToHit.
 */
namespace Cordon.Tests;

public sealed class AimTests : OperatorTest
{
    private const float Range = 20;

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(ControlScheme.StickFires, "HK416")]
    [InlineData(ControlScheme.TouchField, "HK416")]
    [InlineData(ControlScheme.FireButton, "HK416")]
    [InlineData(ControlScheme.StickFires, "G17")]
    [InlineData(ControlScheme.TouchField, "M82")]
    [InlineData(ControlScheme.FireButton, "P90")]
    public void AClickSendsOneShotThroughTheCursor(int scheme, string weaponName)
    {
        Game_Settings.SharedInstance.Set_Control_Scheme(scheme);
        PlayerShoot weapon = Draw(weaponName);
        weapon.WhatToHit = LayerSet.Of(Layers.Props);
        foreach (float angle in (float[])[0, 180, 35, 193, -14, 140, 178])
        {
            // Long enough for the weapon to sink and the camera to settle, so that every shot starts cold.
            World.RunSeconds(3);
            Vector2 cursor = Camera.Main.WorldToScreen(Movement.rotateObject.Position + Maths.Direction(angle) * Range);
            Collider target = Target(Camera.Main.ScreenToWorld(cursor), radius: 0.5f);
            int rounds = weapon.Current_Magazine!.bullets.Count;
            // Cleared so that the point left by the shot at the previous angle cannot pass for a
            // hit at this one.
            weapon.Hitpoint = default;
            World.Input.MovePointer(cursor);
            Hold(Key.MouseLeft);
            World.RunSeconds(0.2f);
            // A hit on the rim is 0.5 from the centre, which leaves 0.05 of slack.
            Assert.True(Vector2.Distance(weapon.Hitpoint, target.Node.Position) < 0.55f, $"Missed at {angle}°.");
            // The extra half second gives an unwanted second shot time to show in the round count.
            World.RunSeconds(0.5f);
            Assert.Equal(rounds - 1, weapon.Current_Magazine.bullets.Count);
            // At 20 units the centres for 180° and 178° are about 0.7 apart with radii of 0.5, so
            // a target left standing would overlap a later one.
            target.Node.Destroy();
        }
    }

    [Theory]
    [InlineData("HK416")]
    [InlineData("M870")]
    public void TheBoreStaysTrueThroughAMagazineCheck(string weaponName)
    {
        PlayerShoot weapon = Draw(weaponName);
        World.Input.MovePointer(new Vector2(1500, 500));
        World.Input.Press(Key.MouseRight);
        Hold(Key.R, 1.1f);
        Assert.Equal("check", Operator.animator.StateName(OperatorAnimation.HandlingLayer));
        Vector2 cursor = Camera.Main.ScreenToWorld(World.Input.MousePosition);
        // In the tip's own space Y is the cursor's distance to the side of the bore, so the length
        // of the weapon does not matter.
        Assert.InRange(weapon.weaponTip.ToLocal(cursor).Y, -0.5f, 0.5f);
    }

    [Fact]
    public void WhatTheBarrelPokesThroughIsHitAndMarked()
    {
        PlayerShoot weapon = Draw("M82");
        weapon.WhatToHit = LayerSet.Of(Layers.Props);
        Vector2 shoulder = Movement.rotateObject.Position;
        // The circle spans 1.8 to 2.6 units from the shoulder, while the cursor goes 25 units out
        // on the same line. Both the aim mark and the hit must stay on the near circle.
        Vector2 close = Target(shoulder + new Vector2(2.2f, 0), radius: 0.4f).Node.Position;
        World.Input.MovePointer(Camera.Main.WorldToScreen(shoulder + new Vector2(25, 0)));
        World.Input.Press(Key.MouseRight);
        World.RunSeconds(1);
        Assert.InRange(Vector2.Distance(Operator.Aim!.Position, close), 0, 0.45f);
        Hold(Key.MouseLeft);
        World.RunSeconds(0.2f);
        Assert.InRange(Vector2.Distance(weapon.Hitpoint, close), 0, 0.45f);
    }

    [Theory]
    [InlineData("right button")]
    [InlineData("safety")]
    [InlineData("screen")]
    [InlineData("control")]
    public void NothingFiresWhenItShouldNot(string reason)
    {
        Game_Settings.SharedInstance.Set_Control_Scheme(ControlScheme.TouchField);
        PlayerShoot weapon = Draw("G17");
        Bullet round = weapon.Chambered_Bullet!;
        World.Input.MovePointer(reason == "control" ? new Vector2(750, 60) : new Vector2(1500, 500));
        Hold(reason switch { "safety" => Key.F, "screen" => Key.I, _ => Key.Z });
        World.RunSeconds(0.5f);
        World.Input.Press(reason == "right button" ? Key.MouseRight : Key.MouseLeft);
        World.Input.MovePointer(new Vector2(1500, 520));
        World.RunSeconds(0.5f);
        Assert.Same(round, weapon.Chambered_Bullet);
        // The safety case presses the left button, yet still has to aim; an open screen or a press
        // on a control must not even do that.
        Assert.Equal(reason is "right button" or "safety", Movement.aiming);
    }

    [Theory]
    [InlineData(ControlScheme.StickFires)]
    [InlineData(ControlScheme.TouchField)]
    [InlineData(ControlScheme.FireButton)]
    public void AClickCarriesABladeThroughItsStrike(int scheme)
    {
        Game_Settings.SharedInstance.Set_Control_Scheme(scheme);
        Draw("Kukri");
        World.Input.MovePointer(new Vector2(1500, 500));
        Hold(Key.MouseLeft);
        RunUntil(() => Operator.isMeleeing, 0.4f);
        World.RunFrames(6);
        // Six frames on, the strike must still be running, so a flag that is up for a moment does
        // not pass.
        Assert.True(Operator.isMeleeing);
        RunUntil(() => Operator is { isMeleeing: false, isAttacking: false }, 0.4f);
    }

    private CircleShape Target(Vector2 at, float radius)
    {
        Node node = World.Scenes.Active.Add("Target", at);
        node.Layer = Layers.Props;
        return node.Add(new CircleShape { Radius = radius });
    }
}
