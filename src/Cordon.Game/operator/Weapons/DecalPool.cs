namespace Cordon.Game;

/// <summary>
/// A fixed set of decals: each is handed out once in order, then hidden ones first, then the shown ones in turn.
/// </summary>
public sealed class DecalPool
{
    private readonly List<Node> all = [];
    private int handedOut;
    private int turn;

    public void Fill(IReadOnlyList<Template> templates, int count, Node parent)
    {
        for (int i = 0; i < count && templates.Count > 0; i++)
        {
            all.Add(templates[PlayerInput.GenerateRandomInt(0, templates.Count)].CopySwitchedOff(parent));
        }
    }

    public Node? Take()
    {
        if (handedOut < all.Count)
        {
            return all[handedOut++];
        }

        return all.Count == 0 ? null : all.Find(static decal => !decal.IsActive) ?? all[turn++ % all.Count];
    }

    /// <summary>Hides every decal under a node that survives the scene.</summary>
    public void Park(Node parent)
    {
        foreach (Node decal in all)
        {
            decal.IsOn = false;
            decal.MoveUnder(parent);
        }
    }
}
