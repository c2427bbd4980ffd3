namespace Cordon.Content;

/// <summary>A demand on the content. The check finds every class in this assembly that implements it.</summary>
public interface IContentRule
{
    /// <summary>One line for each breach, naming file and key. A world stands at the first base while this runs.</summary>
    IEnumerable<string> Check(GameContent content);
}
