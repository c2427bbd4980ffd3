using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>The real game with the operator standing in the middle of the base, played by keyboard and mouse.</summary>
public abstract class OperatorTest : GameTest
{
    protected OperatorTest()
    {
        World.Scenes.Open(SceneNames.FirstBase);
        World.RunSeconds(6);
        Operator.Node.Position = new Vector2(70, 0);
        World.RunSeconds(1);
    }

    protected static PlayerMovement Movement => PlayerMovement.sharedinstance;

    /// <summary>Draws a weapon with a round in its chamber and two spare loads.</summary>
    protected PlayerShoot Draw(string weaponName)
    {
        PlayerShoot weapon = Armoury.Issue(weaponName, Slot.Primary, spares: 2);
        Operator.equip_Primary();
        Operator.TryChamberRound();
        World.RunSeconds(0.5f);
        return weapon;
    }

    protected void Hold(Key key, float seconds = 0)
    {
        World.Input.Press(key);
        World.RunSeconds(seconds);
        World.Input.Release(key);
    }
}
