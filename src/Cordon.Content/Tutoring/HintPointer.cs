namespace Cordon.Content;

/// <summary>Draws a hint: a pulsing frame round its target, a pointer that acts out the gesture, and the key.</summary>
internal sealed class HintPointer
{
    private const int TrailDots = 14;
    private const float KeyHeight = 46;

    /// <summary>How far into its target the pointer's tip reaches when it rests at an edge.</summary>
    private const float Reach = 1;

    private static readonly Vector2 HandSize = new(40, 175 / 3f);

    // The tip of the pointer, from the middle of its picture: up and to the left.
    private static readonly Vector2 TipFromCentre = new(-17.5f, 26.7f);

    /// <summary>Clears a caption above the target.</summary>
    private const float KeyLift = 64;

    private readonly Widget root;
    private readonly Image frame, goalFrame, ripple, hand, passingHand, arrow, cap;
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
        hand = root.AddPicture("Hand", art["ui/hint-hand"], Theme.Warning).Centred(HandSize.X, HandSize.Y);
        passingHand = root.AddPicture("Passing Hand", art["ui/hint-hand"], Theme.Warning).Centred(HandSize.X, HandSize.Y);
        cap = root.AddPlate("Cap", Theme.Warning, Theme.Ink, radius: 9).Centred(KeyHeight, KeyHeight);
        lettering = cap.AddText("Lettering", "", TextStyle.Title.In(Theme.Ink), Anchor.Centre);

        // The cap is made as wide as its letters, which need never shrink.
        lettering.ShrinksTo = 0;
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
        bool points = !walks && hint.Gesture != Gesture.None;
        (root.Opacity, frame.Enabled, arrow.Enabled) = (1, !walks, walks);
        Surround(frame, WithItsLetters(from).Grow(5 + 6 * pulse));
        goalFrame.Enabled = To is not null;
        Surround(goalFrame, To?.Area.Grow(3) ?? area);

        // The pointer rests beside what it points at, or on it where that hides none of its words.
        List<Box> texts = TextsOnScreen();
        (Vector2 start, Vector2 startFacing) = Rest(area, texts);
        (Vector2 end, Vector2 endFacing) = To is { } to ? Rest(to.Area, texts) : (start + hint.By, startFacing);
        float travelled = Ease.InOut.At(Maths.Clamp01((progress - 0.2f) / 0.6f));
        Vector2 tip = Maths.Mix(start, end, travelled);
        // The trail follows the hand and fades once it has arrived. A dot is left out where it would lie on words, so
        // that the path does not keep crossing a panel's text for as long as the step waits.
        float trailOpacity = 1 - Maths.Clamp01((progress - 0.8f) / 0.1f);
        for (int i = 0; i < TrailDots; i++)
        {
            float share = (i + 1f) / TrailDots;
            Vector2 spot = Maths.Mix(start, end, share);
            bool onWords = texts.Exists(text => text.Overlaps(Box.FromCentre(spot, trail[i].Size)));
            (trail[i].Enabled, trail[i].Opacity) = (drags && share <= travelled && !onWords, trailOpacity);
            trail[i].Node.Position = spot;
        }

        bool isDown = IsPressed(hint.Gesture, progress);
        bool isPassing = drags && travelled is > 0 and < 1 && start != end;
        (hand.Enabled, passingHand.Enabled) = (points && !isPassing, points && isPassing);
        Vector2 facing = travelled < 0.5f ? startFacing : endFacing;
        float press = isDown ? 0.86f : 1;
        foreach (Image picture in (Image[])[hand, passingHand])
        {
            picture.Node.LocalScale = facing * press;
            picture.Node.Position = tip - TipFromCentre * facing * press;
        }

        cap.Node.LocalScale = new Vector2(press);
        ripple.Enabled = isDown && points;
        ripple.Fill = hint.Gesture == Gesture.Hold ? (progress - 0.1f) / 0.7f : 1;
        Surround(ripple, Box.FromCentre(tip, new Vector2(56)));

        Box marked = walks ? PointTheWay(from, pulse) : area;
        cap.Opacity = hint.Key.Length > 0 ? 1 : 0;
        if (points)
        {
            texts.Add(HandAt(start, startFacing));
        }

        cap.Node.Position = hint.Key.Length > 0 ? KeySpot(marked, [.. texts, .. IconsOnScreen()]) : marked.Centre;
    }

    // The words on the screen other than the hint's own.
    private List<Box> TextsOnScreen() => [.. World.Current.AllActive<Label>()
        .Where(label => label is { IsShown: true, Text.Length: > 0 } && !label.Node.IsWithin(root.Node))
        .Select(label => label.InkArea)];

    // The small pictures on the screen, such as a button's icon, which the key is not to be set upon.
    private IEnumerable<Box> IconsOnScreen() => World.Current.AllActive<Image>()
        .Where(image => image is { IsShown: true, Sprite: not null, Size: { X: < 120, Y: < 120 } } && !image.Node.IsWithin(root.Node))
        .Select(image => image.ScreenArea);

    /// <summary>
    /// Where the pointer's tip rests on a target, and which way the pointer faces: on its middle if that hides no words,
    /// else reaching in from below, from a side, from above or at a corner, whichever first hides none and stays on the screen.
    /// </summary>
    private static (Vector2 Tip, Vector2 Facing) Rest(Box target, List<Box> texts)
    {
        float x = MathF.Min(Reach, target.Width / 4), y = MathF.Min(Reach, target.Height / 4);
        (Vector2 Tip, Vector2 Facing)[] rests =
        [
            (target.Centre, new(1, 1)),
            (new(target.Centre.X, target.Min.Y + y), new(1, 1)),
            (new(target.Centre.X, target.Min.Y + y), new(-1, 1)),
            (new(target.Max.X - x, target.Centre.Y), new(1, 1)),
            (new(target.Min.X + x, target.Centre.Y), new(-1, 1)),
            (new(target.Centre.X, target.Max.Y - y), new(1, -1)),
            (new(target.Centre.X, target.Max.Y - y), new(-1, -1)),
            (new(target.Max.X - x, target.Min.Y + y), new(1, 1)),
            (new(target.Min.X + x, target.Min.Y + y), new(-1, 1)),
            (new(target.Max.X - x, target.Max.Y - y), new(1, -1)),
            (new(target.Min.X + x, target.Max.Y - y), new(-1, -1)),
        ];
        Box screen = VirtualScreen.Bounds;
        bool Fits((Vector2 Tip, Vector2 Facing) rest)
        {
            Box body = HandAt(rest.Tip, rest.Facing);
            return screen.Contains(body.Min) && screen.Contains(body.Max) && !texts.Exists(text => text.Overlaps(body.Grow(1)));
        }

        return rests.FirstOrDefault(Fits, rests[0]);
    }

    private static Box HandAt(Vector2 tip, Vector2 facing) => Box.FromCentre(tip - TipFromCentre * facing, HandSize);

    // Above the target, else below it or beside it: wherever the key covers no text, such as a read-out beside a button.
    private Vector2 KeySpot(Box marked, List<Box> texts)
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
