namespace Cordon.Playtest;

/// <summary>His plan for loot: the containers he has seen, which one to go for, and a search as his hands make it.</summary>
public sealed partial class Person
{
    /// <summary>World units: a search interrupted this far behind him is not worth going back for.</summary>
    private const float WorthGoingBackFor = 40;

    /// <summary>Game seconds he spends walking toward one container before he gives it up as out of reach.</summary>
    private const float LongestWalkToAContainer = 25;

    /// <summary>Times he begins one container's search before he leaves it for good.</summary>
    private const int MostTriesAtAContainer = 3;

    /// <summary>The containers he has seen, each with the times he began to search it; those he finished or gave up are out.</summary>
    private readonly Dictionary<Interactable, int> containers = [];
    private readonly HashSet<Interactable> done = [], reached = [];
    private Interactable? heading;
    private float walkedToHeading;

    /// <summary>
    /// The container he has set out for, while it is worth it; else the nearest he has seen and not yet searched, ahead of
    /// him or not too far behind. He keeps to his choice, or halfway between two he would turn from one to the other for good.
    /// </summary>
    private Interactable? NextContainer()
    {
        foreach (Interactable point in World.AllActive<Interactable>())
        {
            if (point.IC is not null && !point.isTask_Related && !done.Contains(point) && !containers.ContainsKey(point)
                && eyes.Shows(point.Node.Position))
            {
                containers[point] = 0;
            }
        }

        bool IsLeft(Interactable point) => point.Exists && !done.Contains(point)
            && (point.Node.Position.X - X) * wayOut > -WorthGoingBackFor;

        if (heading is not null && IsLeft(heading) && walkedToHeading > LongestWalkToAContainer)
        {
            done.Add(heading);
        }

        if (heading is null || !IsLeft(heading))
        {
            heading = containers.Keys.Where(IsLeft).MinBy(point => MathF.Abs(point.Node.Position.X - X));
            walkedToHeading = 0;
        }

        return heading;
    }

    private void GoAndSearch(Interactable box)
    {
        float way = box.Node.Position.X - X;
        if (MathF.Abs(way) > CloseEnough)
        {
            hands.Release(Key.MouseRight);
            Walk(way, stopWithin: CloseEnough * 0.6f, slowly: MathF.Abs(way) < 3);
            Frame();
            walkedToHeading += Clock.FrameTime;
            return;
        }

        LetGo();
        mark = null;
        searches++;
        (isSearching, busy) = (true, true);
        bool finished = Search(box);
        ClosePanels();
        (isSearching, busy) = (false, false);
        containers[box] = containers.GetValueOrDefault(box) + 1;
        if (finished || containers[box] >= MostTriesAtAContainer)
        {
            done.Add(box);
        }

        // A search broken off is taken up again once it is safe: he heads for it afresh.
        walkedToHeading = 0;
    }

    /// <summary>
    /// Holds E until the container opens, reads what it holds, and drags it out one tile at a time; true once nothing is
    /// left that he can take. Whatever calls him away breaks it off, to be taken up again.
    /// </summary>
    private bool Search(Interactable box)
    {
        Wait(0.3f);
        hands.Press(Key.E);
        bool whole = WaitWatchfully(box.interact_MaxValue / Math.Max(box.interact_speed, 0.01f) + 0.3f);
        hands.Release(Key.E);
        if (!whole || new Target("VICINITY").Shown(World).Count == 0)
        {
            return false;
        }

        searchesFinished += reached.Add(box) ? 1 : 0;
        if (!WaitWatchfully(ReadingSeconds))
        {
            return false;
        }

        // To drag loot he opens his own panels beside the container's, and gives them a look.
        Hold(Key.I);
        if (!WaitWatchfully(dice.Between(0.5f, 0.8f)))
        {
            return false;
        }

        Snap("search");
        for (int tries = 0; tries < 8; tries++)
        {
            List<Node> tiles = new Target("VICINITY/tile:any").Shown(World);
            if (tiles.FirstOrDefault()?.Widget is not { } tile || DropPlace() is not { } place)
            {
                return true;
            }

            if (!Drag(tile, place) || !WaitWatchfully(dice.Between(0.3f, 0.5f)))
            {
                return false;
            }

            if (new Target("VICINITY/tile:any").Shown(World).Count >= tiles.Count)
            {
                // No room for it: he leaves the rest.
                return true;
            }

            taken++;
        }

        return true;
    }

    /// <summary>The title of the backpack panel, or else of the pockets: a drop there lands in the first free place.</summary>
    private Label? DropPlace() => ((string[])["BACKPACK", "POCKETS"])
        .Select(word => new Target(word).Shown(World).FirstOrDefault()?.Widget as TitledPanel)
        .FirstOrDefault(panel => panel is { Title.IsShown: true })
        ?.Title;

    /// <summary>A drag as a hand makes it: a stroke to the tile, press, a stroke to the drop, a moment, and let go.</summary>
    private bool Drag(Widget tile, Widget place)
    {
        if (!PointAndWait(tile.ScreenCentre, MathF.Min(tile.ScreenArea.Width, tile.ScreenArea.Height)))
        {
            return false;
        }

        hands.Press(Key.MouseLeft);
        Frame();
        bool there = PointAndWait(place.ScreenCentre, MathF.Min(place.ScreenArea.Width, place.ScreenArea.Height));
        Wait(0.1f);
        hands.Release(Key.MouseLeft);
        Frame();
        return there && !ended;
    }
}
