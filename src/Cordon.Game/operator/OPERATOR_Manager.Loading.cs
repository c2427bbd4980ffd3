namespace Cordon.Game;

// The start-up bar, and scene changes behind the same bar.
public sealed partial class OPERATOR_Manager
{
    private const float StartUpSeconds = 5;
    private const float BarTolerance = 0.01f;

    /// <summary>The loading bar and its text.</summary>
    public Slider slider = null!;

    public Label? text;

    /// <summary>The share of the remaining way that the bar covers in a frame.</summary>
    public float smoothSpeed = 0.1f;

    /// <summary>The start-up bar is running, so the saved game has not been loaded yet.</summary>
    public bool fakeloading;

    /// <summary>A scene change is under way.</summary>
    public bool Loading;

    /// <summary>The change that owns the bar. One begun behind it takes over, and the older one lets go.</summary>
    private SceneLoad? currentLoad;

    /// <summary>Moves a node out of the operator's keeping, so that it goes away with the current scene.</summary>
    public static void RemoveObjectFromPersistency(Node node) => node.MoveToActiveScene();

    public void _Load(string name)
    {
        SimpleMusicPlayer.sharedinstace?.StopMusic();
        ReturnTilesOfTheScene();

        // From this moment, not from the routine's first frame: nothing of the old scene may reach him any more.
        Loading = true;
        Run(LoadSceneAsync(name));
    }

    public void SetZone() => Zone = true;

    private IEnumerator<Wait> Initialize_Load()
    {
        fakeloading = true;
        for (float elapsed = 0; elapsed < StartUpSeconds;)
        {
            elapsed += Clock.FrameTime;
            ShowProgress("//INITIALIZING ITEMS AND EQUIPMENTS", elapsed / StartUpSeconds);
            yield return Wait.Frame;
        }

        ShowProgress("//INITIALIZING ITEMS AND EQUIPMENTS", 1);
        Save_Load.sharedinstance.Loadit();
        fakeloading = false;
        StartTick();
    }

    private IEnumerator<Wait> LoadSceneAsync(string sceneName)
    {
        Zone = sceneName != SceneNames.Base;
        if (Zone)
        {
            Hub.DisableButtons();
        }
        else
        {
            Hub.EnableButtons();
        }

        Loading = true;
        SceneLoad load = currentLoad = World.Scenes.Load(sceneName, held: true);
        grabbed_list.Clear();
        Published.Find<Controls_Aiming>()?.ResetControls();
        Published.Find<Controls_Movement>()?.ResetControls();
        ParkDecals();
        while (load.Progress < SceneLoad.ReadyProgress && !load.IsDone)
        {
            yield return Wait.For(Run(UpdateProgressUI(load, load.Progress / SceneLoad.ReadyProgress, sceneName)));
            yield return Wait.Frame;
        }

        // Two changes easing one bar toward different ends would hold it still for ever.
        if (load != currentLoad)
        {
            yield break;
        }

        yield return Wait.For(Run(UpdateProgressUI(load, 1, sceneName)));
        yield return Wait.Seconds(1);
        if (load == currentLoad)
        {
            load.IsHeld = false;
            Run(Animation_Delay(load));
        }
    }

    private IEnumerator<Wait> UpdateProgressUI(SceneLoad load, float targetProgress, string sceneName)
    {
        while (load == currentLoad && MathF.Abs(slider.Value - targetProgress) > BarTolerance)
        {
            ShowProgress($"//LOADING {sceneName}", Maths.Mix(slider.Value, targetProgress, smoothSpeed));
            yield return Wait.Frame;
        }

        if (load == currentLoad)
        {
            ShowProgress($"//LOADING {sceneName}", targetProgress);
        }
    }

    private IEnumerator<Wait> Animation_Delay(SceneLoad load)
    {
        while (!load.IsDone)
        {
            yield return Wait.Frame;
        }

        // A change that was replaced is done too, but the scene is not yet in.
        if (load == currentLoad)
        {
            Loading = false;
            ResetIKs();
        }
    }

    private void ShowProgress(string heading, float progress)
    {
        slider.Value = Maths.Clamp01(progress);
        text?.Text = $"{heading}: {progress * 100:0}%";
    }
}
