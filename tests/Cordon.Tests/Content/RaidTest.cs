namespace Cordon.Tests;

/// <summary>Gives each test the real game, standing in a raid.</summary>
public abstract class RaidTest : GameTest
{
    protected static Hitpoint Part(NoSelfCol enemy, string name) => enemy.Node.Child(name).Get<Hitpoint>();

    protected void Deploy(int enemyCap = 0, string zone = "Street")
    {
        if (Published.Find<OPERATOR_Manager>() is null)
        {
            World.Scenes.Open(SceneNames.FirstBase);
            World.RunSeconds(6);
        }

        Operator.Max_Enemy_Count = enemyCap;
        World.Scenes.Open(zone);
        World.RunSeconds(1);
    }

    /// <summary>An enemy this far to the right of the operator.</summary>
    protected static NoSelfCol Place(string kind, float distance) => Operator.PlaceEnemy(
        GameContent.Default.Enemies.Template(kind).CopySwitchedOff(), new Vector2(Operator.Node.Position.X + distance, 0));

    /// <summary>An enemy that is up and walking at the middling pace.</summary>
    protected NoSelfCol Spawn(string kind, float distance = 100)
    {
        NoSelfCol ragdoll = Place(kind, distance);
        ragdoll.default_Speed = true;
        World.RunSeconds(0.5f);
        return ragdoll;
    }
}
