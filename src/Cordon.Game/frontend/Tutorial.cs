namespace Cordon.Game;

/// <summary>One step of the tutorial.</summary>
public sealed class Tutorial : Component
{
    public bool done;
}
