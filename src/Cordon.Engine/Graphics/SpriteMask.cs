namespace Cordon.Engine;

/// <summary>Draws nothing itself: its sprite's shape decides where views with a mask interaction show.</summary>
public sealed class SpriteMask : SpriteView
{
    internal override DrawList ListIn(Frame frame) => frame.Masks;
}
