namespace Cordon.Game;

/// <summary>One step of the tutorial.</summary>
public sealed class Tutorial : Component
{
    /// <summary>Kept in memory only: a restart begins again at the first step.</summary>
    public bool done;

    /// <summary>The step's hint clips, and the text that goes with each.</summary>
    public List<string> anim_name = [], text_to_show = [];

    public Sprite? icon;

    /// <summary>For a step that is also reported by mere attempts: whether what it asks for has really been done.</summary>
    public Func<bool>? Proof;
}
