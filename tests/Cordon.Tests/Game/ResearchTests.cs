/*
 * Checks that the research tree is built from stored flags, and that a subject saved as researched
 * opens the next one when the tree is opened again.
 */
namespace Cordon.Tests;

public sealed class ResearchTests : EconomyTest
{
    [Fact]
    public void The_tree_shows_the_stored_flags()
    {
        Store.SetInt("Research_FieldSamples", 1);
        Store.SetInt("Research_Agent", 1);
        Store.SetInt("Research_TissueDecay", 2);
        Open();
        ResearchTreeManager tree = ResearchTreeManager.sharedinstance;
        Assert.Equal(["Field Samples", "The Agent"], tree.researchedNodes.Select(node => node.Node.Name));
        // Tissue Decay, stored as 2, is open to research but not counted as researched.
        Assert.Equal(["Incident Map", "Tissue Decay"],
            tree.researchNodes.Where(node => node.button.Interactable).Select(node => node.Node.Name));
        Assert.Equal([Colour.Green, Colour.Grey],
            new[] { "The Agent", "Antibodies" }.Select(name => Subject(name).lineRenderer.Colour));

        Subject("Tissue Decay").IsResearched = true;
        Subject("Tissue Decay").SaveResearchState();
        Open();
        // Looked up again, since Open may have built a new tree.
        Assert.True(Subject("Antibodies").button.Interactable);
    }

    private static ResearchNode Subject(string name) =>
        ResearchTreeManager.sharedinstance.researchNodes.Single(node => node.Node.Name == name);
}
