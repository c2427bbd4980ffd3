/*
 * Builds the card that presents a task and changes it as the task moves on. Initialize_ makes the
 * item tiles, objective lines and check marks once, either on the timer set by OnStart or earlier,
 * when the task is activated, checked or finished. Marks are added for items first and then for
 * objectives, the order in which Requirement_isCompleted is read.
 */
namespace Cordon.Game;

// What the task's card shows.
public sealed partial class Task
{
    private const float BuildDelay = 2;

    /// <summary>The place among the card's children of the first objective line.</summary>
    private const int FirstObjectiveLine = 4;

    public Node ITEM_REQUIREMENT_HOLDER = null!, ITEM_REWARDS_HOLDER = null!;
    public Label _Title = null!, _Description = null!, _Objectives = null!, _Rewards = null!;
    public Node? Active_Indicator;
    public Button button = null!;

    /// <summary>The check mark of each requirement.</summary>
    public List<Image> Completion_Indicators = [];

    public List<Node> objectives_texts = [];
    public bool initialized;

    /// <summary>Builds the card. Whatever needs it sooner than its timer calls this first.</summary>
    public void Initialize_()
    {
        // A second run would append the names again and add further tiles, marks and Notified
        // entries.
        if (initialized)
        {
            return;
        }

        initialized = true;
        foreach (_Item item in Item_Requirement)
        {
            _Objectives.Text += $" {item._name}, ";
            AddRequirement(CardTile.Make(item, ITEM_REQUIREMENT_HOLDER).Face.Node);
        }

        foreach (string objective in Objectives)
        {
            Node line = Operator.TextLinePREFAB.Copy(Node);
            // Lines follow one another from the fixed place: the first goes to 4, the second to 5.
            line.SiblingIndex = FirstObjectiveLine + objectives_texts.Count;
            line.FindInTree<Label>()!.Text = objective;
            objectives_texts.Add(line);
            AddRequirement(line);
        }

        foreach (_Item reward in Rewards)
        {
            _Rewards.Text += $" {reward._name}, ";
            CardTile.Make(reward, ITEM_REWARDS_HOLDER);
        }

        _Rewards.Text += $"Rep+ {rep_increase_value}";
    }

    public void ShowIn(Node list)
    {
        Node.MoveUnder(list, keepWorldPose: false);
        Node.SiblingIndex = int.MaxValue;
        Node.IsOn = true;
    }

    protected override void OnStart()
    {
        _Title.Text = Title;
        // A task completed before its start already shows its outcome, which the description would
        // overwrite.
        if (!status_isCompleted)
        {
            _Description.Text = description;
            After(BuildDelay, Initialize_);
        }
    }

    /// <summary>
    /// Grows both lists together so that one index serves both. Requirement_isCompleted is not
    /// filled here and must not be longer, since its count bounds the loops that index them.
    /// </summary>
    private void AddRequirement(Node shownOn)
    {
        Completion_Indicators.Add(CardTile.AddMark(shownOn));
        Notified.Add(false);
    }

    private void ShowOutcome(string objectives, string rewards)
    {
        // Builds first, because a later build by the timer would append names to the outcome texts
        // set below.
        Initialize_();
        ITEM_REQUIREMENT_HOLDER.IsOn = false;
        objectives_texts.ForEach(line => line.IsOn = false);
        (_Description.Text, _Objectives.Text, _Rewards.Text) = ("", objectives, rewards);
    }

    private void ShowButton(string caption, bool usable)
    {
        button.Interactable = usable;
        button.Node.FindInTree<Label>()!.Text = caption;
    }
}
