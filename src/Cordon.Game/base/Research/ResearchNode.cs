/*
 * Shows one research subject as a button, an image and lines to its prerequisites. OnStart loads
 * the stored state, then sets the button, then draws the lines. A node that loads as researched
 * registers with ResearchTreeManager, which in turn refreshes the buttons of the nodes not yet
 * registered.
 */
namespace Cordon.Game;

/// <summary>One subject of the research tree. It shows what the stored settings say about it.</summary>
public sealed class ResearchNode : Component
{
    /// <summary>Its key in the stored settings, which holds 1 once it is researched.</summary>
    public required string researchName;

    public required Button button;
    public required Image researched_image;
    public required LinkLines lineRenderer;
    public ResearchNode[] prerequisites = [];
    public Colour lockedColor = Colour.Grey;
    public Colour unlockedColor = Colour.Green;

    /// <summary>Seconds.</summary>
    public float lineAnimationDuration = 1;

    public bool IsResearched { get; set; }

    private Vector2 Place => PlaceOf(this);

    /// <summary>
    /// Runs both from the manager's start and from this node's own; the manager ignores a node it
    /// already has, so the repeat does no harm.
    /// </summary>
    public void LoadResearchState()
    {
        IsResearched = World.Store.GetInt(Keys.Research(researchName)) == 1;
        if (IsResearched)
        {
            button.Interactable = false;
            researched_image.Node.IsOn = true;
            ResearchTreeManager.sharedinstance.AddResearchedNode(this);
            UpdateLines();
        }
    }

    public void SaveResearchState()
    {
        World.Store.SetInt(Keys.Research(researchName), IsResearched ? 1 : 0);
        World.Store.BeginFlush();
    }

    /// <summary>
    /// All is true for an empty array, so a node without prerequisites is open from the start.
    /// </summary>
    public void UpdateNode() => button.Interactable = !IsResearched && prerequisites.All(node => node.IsResearched);

    public void DrawLines()
    {
        // Two points for each prerequisite, so three of them give six points. AnimateLineUnlock
        // writes into these slots and needs them to exist already.
        lineRenderer.Points = [.. prerequisites.SelectMany(node => new[] { Place, PlaceOf(node) })];
        UpdateLines();
    }

    public void UpdateLines() => lineRenderer.Colour = IsResearched ? unlockedColor : lockedColor;

    /// <summary>Lets the lines grow from the prerequisites toward this node.</summary>
    public IEnumerator<Wait> AnimateLineUnlock()
    {
        // A duration of 0 skips the loop, and with it the division, and only the colour changes.
        for (float elapsed = 0; elapsed < lineAnimationDuration;)
        {
            elapsed += Clock.FrameTime;
            for (int k = 0; k < prerequisites.Length; k++)
            {
                Vector2 start = PlaceOf(prerequisites[k]);
                lineRenderer.Points[2 * k] = start;
                // Prerequisite 1 owns points 2 and 3: the first stays at the prerequisite while
                // the second moves toward this node.
                lineRenderer.Points[2 * k + 1] = Maths.Mix(start, Place, elapsed / lineAnimationDuration);
            }

            yield return Wait.Frame;
        }

        UpdateLines();
    }

    protected override void OnStart()
    {
        LoadResearchState();
        UpdateNode();
        DrawLines();
    }

    /// <summary>
    /// Points are in the line renderer's local space, so node positions are converted before use.
    /// </summary>
    private Vector2 PlaceOf(ResearchNode node) => lineRenderer.Node.ToLocal(node.Node.Position);
}
