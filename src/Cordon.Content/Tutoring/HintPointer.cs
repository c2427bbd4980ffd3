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
        Surround(frame, WithItsLetters(from).Grow(5 + 6 * pulse));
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
        cap.Opacity = hint.Key.Length > 0 ? 1 : 0;
        cap.Node.Position = hint.Key.Length > 0 ? KeySpot(marked) : marked.Centre;
    }

    // Above the target, else below it or beside it: wherever the key covers no text, such as a read-out beside a button.
    private Vector2 KeySpot(Box marked)
    {
        Vector2 half = new Vector2(cap.Width, KeyHeight) / 2;
        Vector2[] spots =
        [
            new(marked.Centre.X, marked.Max.Y + KeyLift),
            new(marked.Centre.X, marked.Min.Y - KeyHeight),
            new(marked.Max.X + half.X + Theme.Gap, marked.Centre.Y),
            new(marked.Min.X - half.X - Theme.Gap, marked.Centre.Y),
            new(marked.Centre.X, marked.Min.Y - 2.5f * KeyHeight),
            new(marked.Centre.X, marked.Min.Y - 4 * KeyHeight),
            new(marked.Centre.X, marked.Max.Y + KeyLift + 1.5f * KeyHeight),
        ];
        Box screen = VirtualScreen.Bounds.Grow(-Theme.Gap);
        bool Fits(Vector2 spot) => screen.Contains(spot - half) && screen.Contains(spot + half);
        List<Box> texts = [.. World.Current.AllActive<Label>()
            .Where(label => label is { IsShown: true, Text.Length: > 0 } && !label.Node.IsWithin(root.Node))
            .Select(label => label.InkArea)];
        bool IsClear(Vector2 spot) => !texts.Exists(text => text.Overlaps(Box.FromCentre(spot, 2 * half).Grow(4)));
        return spots.FirstOrDefault(spot => Fits(spot) && IsClear(spot), spots.FirstOrDefault(Fits, spots[1]));
    }

    // The frame goes round what the target says of itself too, such as the keys under a stick, rather than across it.
    private static Box WithItsLetters(HintSpot spot)
    {
        Box area = spot.Area;
        if (spot.IsInWorld)
        {
            return area;
        }

        foreach (Label label in spot.Node.Tree().Select(node => node.Widget).OfType<Label>())
        {
            if (label is { IsShown: true, Text.Length: > 0 } && label.InkArea is { IsEmpty: false } ink)
            {
                area = new Box(Vector2.Min(area.Min, ink.Min), Vector2.Max(area.Max, ink.Max));
            }
        }

        return area;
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
