namespace Cordon.Engine;

/// <summary>The screen that the game sees whatever the window's size: origin bottom left, y upward.</summary>
public static class VirtualScreen
{
    public const float Width = 1920;
    public const float Height = 1080;
    public const float Aspect = Width / Height;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Vector2 Centre = Size / 2;
    public static readonly Box Bounds = new(Vector2.Zero, Size);
}
