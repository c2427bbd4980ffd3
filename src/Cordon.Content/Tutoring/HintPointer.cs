namespace Cordon.Content;

/// <summary>Draws a hint: a pulsing frame round its target, a pointer that acts out the gesture, and the key.</summary>
internal sealed class HintPointer
{
    private const int TrailDots = 14;
    private const float KeyHeight = 46;

    /// <summary>Clears a caption above the target.</summary>
    private const float KeyLift = 64;

    private readonly Widget root;
    private readonly Image frame, goalFrame, ripple, hand, arrow, cap;
    private readonly Label lettering;
    private readonly Image[] trail;

    public HintPointer(Widget parent, ArtLibrary art)
    {
        root = parent.AddGroup("Hint");
        (root.IsPassThrough, root.Opacity) = (true, 0);
        frame = root.AddPlate("Frame", Colour.Clear, Theme.Warning, radius: 12).Centred(0, 0);
        goalFrame = root.AddPlate("Goal", Theme.Warning.WithAlpha(0.1f), Theme.Warning, radius: 12).Centred(0, 0);
        frame.OutlineWidth = 5;
        goalFrame.OutlineWidth = 3;
        trail = [.. Enumerable.Range(0, TrailDots)
            .Select(_ => root.AddPlate("Dot", Theme.Warning, Theme.Ink, 6).Centred(12, 12))];
        ripple = root.AddPicture("Ripple", art["ui/ring"], Theme.Warning).Centred(0, 0);
        ripple.FillKind = FillKind.Radial;
        arrow = root.AddPicture("Arrow", art["ui/pointer-arrow"], Theme.Warning).Centred(72, 72);
        hand = root.AddPicture("Hand", art["ui/cursor"], Theme.Warning).Centred(120, 120);
        cap = root.AddPlate("Cap", Theme.Warning, Theme.Ink, radius: 9).Centred(KeyHeight, KeyHeight);
        lettering = cap.AddText("Lettering", "", TextStyle.Title.In(Theme.Ink), Anchor.Centre);
    }

    public HintDefinition? Hint { get; private set; }
    public HintSpot? From { get; private set; }
    public HintSpot? To { get; private set; }

    public void Aim(HintDefinition? hint, HintSpot? from = null, HintSpot? to = null)
    {
        ScrollTo(from, From);
        ScrollTo(to, To);
        (Hint, From, To) = (hint, from, to);
        root.Opacity = from is null ? 0 : root.Opacity;
        lettering.Text = hint?.Key ?? "";
        cap.Width = MathF.Max(KeyHeight, Fonts.Shared.Measure(lettering.Text, lettering.FontSize, lettering.Weight) + 28);
    }

    /// <summary>Shows a moment of the gesture, at a progress from 0 to 1.</summary>
    public void Show(float progress)
    {
        if (Hint is not { } hint || From is not { Node.IsActive: true } from)
        {
            root.Opacity = 0;
            return;
        }

        Box area = from.Area;
        float pulse = (1 - MathF.Cos(2 * MathF.Tau * progress)) / 2;
        bool walks = hint.Gesture == Gesture.Walk;
        bool drags = hint.Gesture == Gesture.Drag;
        (root.Opacity, frame.Enabled, hand.Enabled, arrow.Enabled) = (1, !walks, !walks && hint.Gesture != Gesture.None, walks);
        Surround(frame, area.Grow(5 + 6 * pulse));
        goalFrame.Enabled = To is not null;
        Surround(goalFrame, To?.Area.Grow(3) ?? area);

        Vector2 end = To?.Area.Centre ?? area.Centre + hint.By;
        float travelled = Ease.InOut.At(Maths.Clamp01((progress - 0.2f) / 0.6f));
        hand.Node.Position = Maths.Mix(area.Centre, end, travelled);
        for (int i = 0; i < TrailDots; i++)
        {
            float share = (i + 1f) / TrailDots;
            (trail[i].Enabled, trail[i].Opacity) = (drags, share <= travelled ? 1 : 0.35f);
            trail[i].Node.Position = Maths.Mix(area.Centre, end, share);
        }

        bool isDown = IsPressed(hint.Gesture, progress);
        hand.Node.LocalScale = cap.Node.LocalScale = new Vector2(isDown ? 0.86f : 1);
        ripple.Enabled = isDown && hand.Enabled;
        ripple.Fill = hint.Gesture == Gesture.Hold ? (progress - 0.1f) / 0.7f : 1;
        Surround(ripple, Box.FromCentre(hand.Node.Position, new Vector2(56)));

        Box marked = walks ? PointTheWay(from, pulse) : area;
        bool hasRoomAbove = marked.Max.Y < VirtualScreen.Height - 3 * KeyHeight;
        cap.Opacity = hint.Key.Length > 0 ? 1 : 0;
        cap.Node.Position = new Vector2(marked.Centre.X, hasRoomAbove ? marked.Max.Y + KeyLift : marked.Min.Y - KeyHeight);
    }

    // Only when the target is new, so that the player can scroll away from it.
    private static void ScrollTo(HintSpot? spot, HintSpot? before)
    {
        if (spot != before && spot?.Node.Widget is { } tile)
        {
            tile.Node.FindAbove<ScrollList>()?.Reveal(tile);
        }
    }

    private static bool IsPressed(Gesture gesture, float progress) => gesture switch
    {
        Gesture.Click => progress is > 0.35f and < 0.55f,
        Gesture.DoubleClick => progress is (> 0.3f and < 0.38f) or (> 0.46f and < 0.54f),
        _ => progress is > 0.1f and < 0.88f,
    };

    private static void Surround(Widget widget, Box box) => (widget.Size, widget.Node.Position) = (box.Size, box.Centre);

    // Down at a place that is in sight; otherwise sideways, from the edge of the screen.
    private Box PointTheWay(HintSpot spot, float pulse)
    {
        Vector2 centre = spot.Area.Centre with { Y = MathF.Max(spot.Area.Max.Y + 60, VirtualScreen.Height * 0.42f) };
        float angle = spot.IsInSight ? -90 : centre.X > VirtualScreen.Centre.X ? 0 : 180;
        arrow.Node.Place(centre + Maths.Direction(angle) * 22 * pulse, angle);
        return Box.FromCentre(centre, arrow.Size);
    }
}
