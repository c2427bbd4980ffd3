/*
 * Passes the research panel's request for redrawn lines to ResearchTreeManager.
 */
namespace Cordon.Game;

public sealed partial class UI_Animation_Handler
{
    public void ResearchPanel_CheckLines() => ResearchTreeManager.sharedinstance.CheckLines();
}
