namespace Cordon.Game;

/// <summary>The interface hub: the rules reach panels, shared labels and the interface mode through it.</summary>
public sealed partial class UI_Animation_Handler : Component
{
    public bool in_game;
    public Canvas canvas = null!;

    /// <summary>See <see cref="HubElement"/>. An index that nothing uses stays empty.</summary>
    public readonly Node?[] UI_Elements = new Node?[HubElement.Count];

    /// <summary>Usable in the base and not in raids.</summary>
    public readonly List<Button> Buttons = [];

    /// <summary>The text of the success and failure banners.</summary>
    public Label Notification_Text = null!;

    public Image Search_Image = null!;

    // The item details panel.
    public Label _Name = null!;
    public Label _StackCount = null!;
    public Label _Price = null!;
    public Image _Image = null!;
    public Image _Category_Image = null!;

    /// <summary>An <see cref="InterfaceMode"/>.</summary>
    public string currentState = InterfaceMode.Raid;

    public bool is_inventory_shown;
    public bool is_inventory_manually_Shown;

    /// <summary>Seconds.</summary>
    public float doubleTapThreshold = 0.25f;

    public float lastTapTime;

    public static UI_Animation_Handler sharedinstance => Published.Get<UI_Animation_Handler>();

    public void Show(int index)
    {
        if (!HubElement.NeedsGate(index) || UI_Elements[HubElement.Gate] is { IsOn: true })
        {
            UI_Elements.ElementAtOrDefault(index)?.IsOn = true;
        }
    }

    public void Hide(int index) => UI_Elements.ElementAtOrDefault(index)?.IsOn = false;

    public void EnableButtons() => Buttons.ForEach(button => button.Interactable = true);

    public void DisableButtons() => Buttons.ForEach(button => button.Interactable = false);

    public void SetCurrentState(string state) => currentState = state;

    public void isInventory_Shown(bool shown) => is_inventory_shown = shown;

    public void isInventory_ManuallyShown(bool shown) => is_inventory_manually_Shown = shown;

    public void SetCanvas_Sort_Layer(int order) => canvas.SortOrder = order;

    public int Random_Range(int min, int max) => World.Dice.Between(min, max);

    // Published before any start, because the operator manager starts first and already needs the hub.
    protected override void OnCreate() => Published.Set(this);

    protected override void OnStart()
    {
        MakeSoundSources();
        if (in_game)
        {
            PlayNow(PanelClips.InitializeHud, PanelClips.HowToPlayShow);
        }

        RestoreMusicVolume();
        PlayNow(PanelClips.ShowLoad);
    }

    protected override void OnStep() => GlideHighlight();

    protected override void OnLateFrame() => FillExit();
}
