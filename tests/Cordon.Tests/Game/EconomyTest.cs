namespace Cordon.Tests;

/// <summary>The real game, started in the base on a store that outlives restarts.</summary>
public abstract class EconomyTest : GameTest
{
    protected SettingsStore Store { get; set; } = new();

    protected static Save_Load Saves => Save_Load.sharedinstance;
    protected static UI_Animation_Handler Hub => UI_Animation_Handler.sharedinstance;

    protected static List<string> Toasts =>
        [.. Operator.Notifications_Holder.AllInTree<Notification>().Select(toast => toast.title.Text)];

    protected string SavedText => Store.GetString(Keys.SaveData);

    protected static _Item Template(string name) => Saves.Item_Library.Single(item => item._name == name);

    protected static _Item Give(string name, int count = 1, CarriedPlace place = CarriedPlace.Inventory)
    {
        _Item item = Operator.Receive(Template(name), count);
        item.MoveInto(place);
        return item;
    }

    protected static IEnumerable<string> Names(IEnumerable<_Item> items) => items.Select(item => item._name);

    /// <summary>Starts, or starts again, and stops while the start-up bar is running.</summary>
    protected void Open()
    {
        World.Dispose();
        World = CordonGame.Start(new GameOptions { Store = Store });
        World.Scenes.Open(SceneNames.FirstBase);
        World.RunFrames(1);
    }

    /// <summary>Starts, or starts again, and loads without waiting for the bar. There is no free gear.</summary>
    protected void Start()
    {
        Open();

        // Switching off ends the bar's routine, which would load a second time.
        Operator.Node.IsOn = false;
        Operator.Node.IsOn = true;
        Saves.PreLoad();
        Saves.Load();
    }

    protected void Restart()
    {
        World.Application.Quit();
        Start();
    }
}
