namespace Cordon.Tests;

/// <summary>Gives each test the real game, with a way into the wave mode.</summary>
public abstract class WaveTest : RaidTest
{
    protected static PlayerInventory Supplies => PlayerInventory.SharedInstance;

    protected static Dollars_Handler Wallet => Dollars_Handler.Find();

    protected static EnemyManager Waves => Published.Get<EnemyManager>();

    protected static Android_Controls Buttons => PlayerInput.SharedInstance.Android_controls;

    protected void Enter(string scene = SceneNames.Staging)
    {
        World.Store.SetString(Keys.FirstTime, "True");
        Deploy(zone: scene);
        World.RunSeconds(1.2f);
    }

    protected T The<T>() where T : Component => World.AllActive<T>().Single();

    /// <summary>Presses a button of the mode's screens, given as the end of its path.</summary>
    protected void Press(string path)
    {
        World.Roots.SelectMany(root => root.AllInTree<Button>())
            .Single(button => button.Node.Root.Name == "Wave Mode" && button.Node.Path.EndsWith(path, StringComparison.Ordinal))
            .Clicked.Invoke();
        World.RunFrames(2);
    }

    protected PlayerShoot Buy(string weapon)
    {
        Wallet.Dollars = 100_000;
        Press($"{weapon}/Buy");
        World.RunSeconds(0.5f);
        return Operator.currentWeapon!;
    }
}
