namespace Cordon.Game;

/// <summary>The positions in <see cref="UI_Manager.canvas"/>.</summary>
public static class WaveCanvas
{
    public const int MainMenu = 0;
    public const int Settings = 1;
    public const int Shop = 2;
    public const int Inventory = 3;
    public const int Controls = 4;
    public const int Workshop = 5;
    public const int Customization = 6;
}

/// <summary>Shows one of the wave mode's screens at a time; the touch controls count as one of them.</summary>
public sealed class UI_Manager : Component
{
    public bool Workshop_isActivated;

    /// <summary>The choices for each mount; one is shown at a time.</summary>
    public List<Node> Workshop_Buttons = [];

    /// <summary>The line from the chosen mount's button to the mount, and its two ends.</summary>
    public LinkLines? Workshop_Line;

    public Node? t1, t2;

    /// <summary>By <see cref="WaveCanvas"/>.</summary>
    private List<Canvas> canvas = [];

    private Canvas Canvas_AfterWave = null!, Canvas_DuringWave = null!;

    public void Activate_Canvas(int id)
    {
        for (int i = 0; i < canvas.Count; i++)
        {
            canvas[i].Enabled = i == id;
        }
    }

    /// <summary>The way out of the settings.</summary>
    public void Activate_Settings_Canvas() =>
        Activate_Canvas(World.Scenes.Active.Index == 0 ? WaveCanvas.MainMenu : WaveCanvas.Controls);

    public void Activate_UI() => Canvas_DuringWave.Enabled = true;

    public void Deactivate_DuringUI() => Canvas_DuringWave.Enabled = false;

    public void Deactivate_UI() => Canvas_AfterWave.Enabled = false;

    public static void Assign() => World.Tagged(Tags.Shop).Get<Shop_Inventory>().ReScan_Inventory();

    public void Load(int index)
    {
        string scene = World.Scenes.Names[index];
        UI_Transitions.Find().LoadBehind(scene);
        Deactivate_UI();
        Canvas_DuringWave.Enabled = scene == SceneNames.Arena;
        Activate_Canvas(WaveCanvas.Controls);
        Conditional_POP_UP.SharedInstance.NO();
    }

    protected override void OnCreate()
    {
        canvas = [.. Tags.WaveCanvases.Select(tag => World.Tagged(tag).Get<Canvas>())];
        Canvas_AfterWave = World.Tagged(Tags.AfterWave).Get<Canvas>();
        Canvas_DuringWave = World.Tagged(Tags.DuringWave).Get<Canvas>();
    }

    protected override void OnStart()
    {
        Activate_Canvas(WaveCanvas.MainMenu);
        Deactivate_DuringUI();
        Deactivate_UI();
    }

    protected override void OnFrame()
    {
        bool isDrawn = Workshop_isActivated && t1 is not null && t2 is not null;
        if (isDrawn && Workshop_Line is { Enabled: false })
        {
            Log.Info("WORKSHOP_LINE!");
        }

        Workshop_Line?.Enabled = isDrawn;
        if (Workshop_Line is { Enabled: true } line)
        {
            (line.Points[0], line.Points[1]) = (line.Node.ToLocal(t1!.Position), line.Node.ToLocal(t2!.Position));
        }
    }
}
