using System.Globalization;

namespace Cordon.Game;

/// <summary>A crafting card. What it requires is only looked at, so it can be crafted again and again.</summary>
public sealed class Recipe : Component
{
    private const float BuildDelay = 3;

    public List<_Item> Requirements = [];

    /// <summary>One flag for each requirement. A flag once set stays set.</summary>
    public List<bool> Requirement_isCompleted = [];

    public List<Image> Completion_Indicators = [];
    public List<_Item> Result = [];
    public bool isRequirementMet;

    public Node ITEM_REQUIREMENT_HOLDER = null!, ITEM_REWARDS_HOLDER = null!;
    public Label Timer_Text = null!;
    public Button Craft_btn = null!;

    /// <summary>Seconds.</summary>
    public float craftingDuration = 50, remainingTime;

    public bool isCrafting;

    /// <summary>The lowest workshop tier that offers it.</summary>
    public int tier;

    private bool initialized;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    /// <summary>Builds the card. Whatever needs it sooner than its timer calls this first.</summary>
    public void Initialize_()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        for (int i = 0; i < Requirements.Count; i++)
        {
            Completion_Indicators.Add(CardTile.AddMark(CardTile.Make(Requirements[i], ITEM_REQUIREMENT_HOLDER).Face.Node));
            (i + 1 < Requirements.Count ? Operator.Positive_Prefab : Operator.Equals_Prefab).Copy(ITEM_REQUIREMENT_HOLDER);
        }

        Result.ForEach(result => CardTile.Make(result, ITEM_REWARDS_HOLDER));
        ShowTime(craftingDuration);
        BindButton("CRAFT", StartCraft, usable: false);
    }

    public void enableCraft()
    {
        if (!isCrafting)
        {
            Craft_btn.Interactable = isRequirementMet = true;
        }
    }

    public void StartCraft()
    {
        if (isCrafting || !isRequirementMet)
        {
            return;
        }

        (isCrafting, remainingTime, Craft_btn.Interactable) = (true, craftingDuration, false);
        Log.Info("Crafting started!");

        // On the operator, who is never switched off, so that the count goes on wherever he is.
        Operator.Run(CountDown());
    }

    public void CompleteCraft()
    {
        isCrafting = false;
        Timer_Text.Text = "Done!";
        Log.Info("Crafting complete!");
        BindButton("Claim", Claim, usable: true);
    }

    public void Claim()
    {
        Result.ForEach(result => Operator.Receive(result));
        BindButton("CRAFT", StartCraft, usable: false);
        Operator.Check_ActiveRecipes();
    }

    protected override void OnStart() => After(BuildDelay, Initialize_);

    private IEnumerator<Wait> CountDown()
    {
        while (remainingTime > 0)
        {
            ShowTime(remainingTime);
            yield return Wait.Frame;
            remainingTime = MathF.Max(remainingTime - Clock.FrameTime, 0);
        }

        CompleteCraft();
    }

    private void ShowTime(float seconds)
    {
        Span<char> text = stackalloc char[8];
        TimeSpan.FromSeconds(seconds).TryFormat(text, out int length, @"hh\:mm\:ss", CultureInfo.InvariantCulture);
        Timer_Text.SetText(text[..length]);
    }

    private void BindButton(string caption, Action action, bool usable)
    {
        Craft_btn.Clicked.Clear();
        Craft_btn.Clicked.Add(action);
        Craft_btn.Interactable = usable;
        Craft_btn.Node.FindInTree<Label>()!.Text = caption;
    }
}
