/*
 * Fills the Deploy tab with a three-column scrolling grid, one card for each zone that can be
 * deployed to. The constructor filters and sorts the zones, words each note and passes AddCard an
 * action that calls Deploy. AddCard can also be called from outside with another note and action,
 * and such cards land after those already there. Deploy covers the screen, resets the manager's
 * input and starts the load.
 */
namespace Cordon.Content;

/// <summary>The cards of the places that the operator can set out for.</summary>
public sealed class DeployScreen
{
    private const int Columns = 3;
    private const float CardHeight = 468;
    private const float CaptionHeight = 132;

    private readonly Shell shell;
    private readonly Widget cards;

    public DeployScreen(Shell shell, ZoneLibrary zones)
    {
        this.shell = shell;
        // Three columns have two gaps between them, so those come off the page width before it is
        // divided by three.
        var cell = new Vector2((Tabs.PageSize.X - (Columns - 1) * Theme.Gap) / Columns, CardHeight);
        var grid = new GridLayout { Columns = Columns, CellSize = cell, Spacing = new Vector2(Theme.Gap) };
        var screen = new TabScreen(Tab.Deploy) { ToastFoot = ToastStack.BottomRight };
        // The list runs past the page's right edge by the scroll bar's room, which leaves the full
        // page width to the cards.
        cards = shell.Tabs.Add(screen).AddList("Zones", grid).Stretch(0, 0, -ScrollList.BarRoom, 0).Content!;
        IEnumerable<ZoneDefinition> raids = zones.All.Where(zone => zone.CanBeDeployedTo);
        // The sort is stable, so zones with an equal Order keep their sequence from the library.
        foreach (ZoneDefinition zone in raids.OrderBy(zone => zone.Order))
        {
            int places = zone.Containers.Length;
            string note = zone.Practice
                ? "Practice: nothing to find"
                : $"{places} {(places == 1 ? "place" : "places")} to search";
            // The zone's Name goes to the manager as the scene to load, so the two must match.
            AddCard(zone, note, () => Deploy(zone.Name));
        }
    }

    /// <summary>Adds a card, named after its zone, for a place that has a thumbnail.</summary>
    public void AddCard(ZoneDefinition zone, string note, Action chosen)
    {
        Image card = cards.AddPlate(zone.Name, Theme.Panel, Theme.PanelEdge);
        Button button = card.Node.Add(new Button()).OnClick(chosen);
        shell.Hub.Buttons.Add(button);

        Widget window = card.Add("Window", new Widget { Clips = true }).Stretch(4, 4, 4, CaptionHeight);
        // The picture overhangs the window by 6 at top and bottom, and the window clips it, as it
        // does the extra size from the hover zoom.
        Image picture = window.Add("Picture", new Image { Sprite = shell.Art[zone.Thumbnail!] }).Stretch(0, -6, 0, -6);
        Widget caption = card.AddGroup("Caption").AcrossBottom(0, CaptionHeight, margin: 20);
        caption.AddText("Title", zone.Title, TextStyle.Title).AcrossTop(12, 40);
        caption.AddText("Note", note, TextStyle.Note.In(Theme.Accent), Anchor.Right).AcrossTop(14, 40);
        caption.AddParagraph("Blurb", zone.Blurb, TextStyle.Note with { Size = 20 }).Stretch(0, 58, 0, 4);

        Image prompt = window.AddPlate("Prompt", Theme.Selected, Theme.Accent)
            .Pin(Anchor.BottomRight, Theme.Gap, Theme.Gap, 170, 50);
        prompt.AddText("Text", "DEPLOY", TextStyle.Strong, Anchor.Centre);
        Reveal hover = prompt.Hidden(new Vector2(0, -12));
        card.With(new EachFrame(() =>
        {
            hover.Set(button.IsHovered);
            card.OutlineColour = Colour.Lerp(Theme.PanelEdge, Theme.Accent, hover.Presence);
            // Presence drives outline and zoom together: at 0.5 the outline is halfway to the
            // accent and the picture is at 1.02 of its size.
            picture.Node.LocalScale = new Vector2(1 + 0.04f * hover.Presence);
        }));
    }

    /// <summary>Draws the loading cover and leaves for a scene.</summary>
    public void Deploy(string sceneName)
    {
        // The cover is started first and the load is requested last, after the input has been
        // cleared and the zone set.
        shell.Hub.PlayNow(PanelClips.ShowLoad);
        shell.Manager.ClearAllInput();
        shell.Manager.SetZone();
        shell.Manager._Load(sceneName);
    }
}
