namespace Cordon.Content;

/// <summary>The interface's layers, back to front. The gaps leave room for canvases in between.</summary>
public static class CanvasOrder
{
    public const int Controls = 10;
    public const int Hud = 20;
    public const int Screens = 30;
    public const int Poster = 33;
    public const int TopBar = 35;
    public const int Tiles = 40;
    public const int Toasts = 50;
    public const int Tutorial = 52;
    public const int Settings = 55;
    public const int PopUps = 60;
    public const int Loading = 70;
    public const int Cursor = 80;
}
