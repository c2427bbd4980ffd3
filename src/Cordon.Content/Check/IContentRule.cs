namespace Cordon.Content;

/// <summary>A demand on the content. The check finds every class in this assembly that implements it.</summary>
public interface IContentRule
{
    /// <summary>
    /// Whether a world must stand at the first base while it runs. A rule that reads only content runs before any scene is
    /// built, so that what it finds is not reported again as a scene that cannot be built.
    /// </summary>
    bool NeedsWorld => true;

    /// <summary>
    /// Whether the game applies it too, before its title, so that a player sees the mistake rather than a crash. Only a rule
    /// that reads only content and takes no more than a moment is fit for that.
    /// </summary>
    bool RunsBeforePlay => !NeedsWorld;

    /// <summary>One line for each breach, naming file and key.</summary>
    IEnumerable<string> Check(GameContent content);
}
