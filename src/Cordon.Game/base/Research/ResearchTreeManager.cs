/*
 * Loads and draws all listed research nodes at start and keeps the list of researched ones. Nodes
 * report themselves through AddResearchedNode, which then lets the remaining nodes check whether
 * their prerequisites are met.
 */
using System.Diagnostics;

namespace Cordon.Game;

/// <summary>Knows every node of the research tree.</summary>
public sealed class ResearchTreeManager : Component
{
    public readonly List<ResearchNode> researchNodes = [];
    public readonly List<ResearchNode> researchedNodes = [];

    /// <summary>Parallel lists: at creation each of the first gives way to its partner in the second.</summary>
    public readonly List<PointerEvents> Buttons = [], Buttons_Redirects = [];

    public static ResearchTreeManager sharedinstance => Published.Get<ResearchTreeManager>();

    public void CreateResearchTree()
    {
        // States are loaded before drawing because the line colour depends on IsResearched.
        researchNodes.ForEach(node => node.LoadResearchState());
        CheckLines();
    }

    public void AddResearchedNode(ResearchNode node)
    {
        // Nodes may report more than once; the check keeps the list free of duplicates.
        if (!researchedNodes.Contains(node))
        {
            researchedNodes.Add(node);
            ApplyResearchEffects(node);
            CheckNodes();
        }
    }

    public void CheckNodes()
    {
        foreach (ResearchNode node in researchNodes.Except(researchedNodes))
        {
            node.UpdateNode();
        }
    }

    public void CheckLines() => researchNodes.ForEach(node => node.DrawLines());

    protected override void OnCreate()
    {
        Published.Set(this);
        // Zip stops at the shorter list, so entries without a partner stay unchanged.
        foreach ((PointerEvents own, PointerEvents redirect) in Buttons.Zip(Buttons_Redirects))
        {
            (own.Enabled, redirect.Enabled, redirect.Node.IsOn) = (false, true, true);
        }
    }

    protected override void OnStart() => CreateResearchTree();

    /// <summary>
    /// Without DEBUG the compiler drops the call, so nothing the game depends on can go here.
    /// </summary>
    [Conditional("DEBUG")]
    private static void ApplyResearchEffects(ResearchNode node) => Log.Info($"Research completed for: {node.researchName}");
}
