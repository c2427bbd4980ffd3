namespace Cordon.Content;

/// <summary>The marked area that leads home, and the countdown that floats above it.</summary>
internal static class ExtractionArea
{
    /// <summary>The width and height of the area that leads home, standing on the floor around its middle.</summary>
    public static readonly Vector2 Size = new(13, 16);
    private static readonly Vector2 SignAt = new(0, 15);

    public static Node Build(Scenery scenery, Fixture marker)
    {
        Node area = scenery.BuildFixture(marker, "Extraction");
        area.Layer = Layers.Areas;
        area.Add(new BoxShape { IsSensor = true, Size = Size, Offset = new Vector2(0, Size.Y / 2) });

        // A canvas lives in screen space, so its node stands at the world's origin, beside the area rather than below it.
        var root = new Node("Way out");
        root.AddChild(area);
        Canvas canvas = root.AddWidget("Extraction sign", new Canvas { BlocksKeys = false });
        Image sign = canvas.AddPlate("Sign", Theme.Glass, Theme.Cash).Pin(Anchor.BottomLeft, 0, 0, 250, 60);
        Label countdown = sign.AddText("Countdown", "Stand here", TextStyle.Title, Anchor.Centre).AcrossBottom(10, 40);
        area.Add(new Extraction { text = countdown });
        area.Add(new EachFrame(() =>
            sign.Offset = Camera.Main.WorldToScreen(area.Position + SignAt) - new Vector2(sign.Width / 2, 0)));
        return root;
    }
}
