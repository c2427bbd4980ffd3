namespace Cordon.Content;

/// <summary>Runs a small piece of presentation, such as keeping a caption beside its marker, late in every frame.</summary>
public sealed class EachFrame(Action update) : Component
{
    protected override void OnLateFrame() => update();
}
