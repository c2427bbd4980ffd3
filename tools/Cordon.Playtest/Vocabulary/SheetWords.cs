/*
 * Adds the sheets that lay out pictures of the game's content: sprites by name prefix, item
 * pictures by category, item tiles as the inventory draws them, and an animation clip frame by
 * frame. AddTo only registers each sheet's usage and the delegate that fills it. The first two
 * read straight from the content, while tiles and clips start a Playthrough and photograph or
 * sample the running game.
 */
using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>Sheets of the content.</summary>
internal sealed class SheetWords : IVocabulary
{
    /// <summary>
    /// Upper bound on the pictures of a clip; AddClip derives its frame step from it.
    /// </summary>
    private const int ClipFrames = 15;
    private const string UsualRig = "Operator";

    private static GameContent Content => GameContent.Default;

    public void AddTo(Vocabulary words)
    {
        words.Sheets.Add("art PREFIX...", (sheet, given) =>
        {
            // With no words given the lookup still runs once, on an empty prefix. A sprite that
            // matches two of the prefixes is handed to the sheet twice.
            foreach (Sprite sprite in given.Rest().DefaultIfEmpty("").SelectMany(Content.Art.StartingWith))
            {
                sheet.Add(sprite.Name, sprite);
            }
        });
        words.Sheets.Add("items [CATEGORY...]", (sheet, given) =>
        {
            List<string> categories = given.Rest();
            bool IsWanted(ItemDefinition item) => categories is [] || categories.Contains(item.Category);
            foreach (ItemDefinition item in Content.Items.Values.Where(IsWanted))
            {
                sheet.Add(item.Name, Content.Art[item.Picture ?? item.Sprite]);
            }
        });
        words.Sheets.Add("tiles ITEM...", (sheet, given) =>
        {
            List<string> names = given.Rest();
            // Checked before the playthrough starts, so a misspelt name fails at once. Find gives
            // null when every name is known, which leaves an empty list as the other reason to
            // throw.
            string? unknown = names.Find(name => !Content.Items.ContainsKey(name));
            if (names is [] || unknown is not null)
            {
                throw new PlaytestException(unknown is null ? "name the items" : $"there is no item '{unknown}'");
            }

            Playthrough.Run(new PlayOptions(), play => AddTiles(sheet, play, names));
        });
        words.Sheets.Add("clip NAME [RIG [SCRIPT]]", (sheet, given) =>
            Playthrough.Run(new PlayOptions(), play => AddClip(sheet, play, given)));
    }

    // Each tile alone at the head of the base's inventory, cut from the screen as a window 720 high shows it.
    private static void AddTiles(Sheet sheet, Playthrough play, List<string> names)
    {
        // The setting has to be stored before Play is tapped, and the tab is tapped only once the
        // "loaded" probe reads true.
        foreach (string line in (string[])["setup setting FirstTime True", "tap Play", "until loaded within 30", "tap Tabs/Traders"])
        {
            ScriptRunner.RunLine(play, line);
        }

        foreach (string name in names)
        {
            // Takes away what the previous name gave, so the tile looked up below is the only
            // item's.
            ScriptRunner.RunLine(play, "setup own-nothing");
            ScriptRunner.RunLine(play, $"setup give Inventory \"{name}\"");
            play.Seconds(0.5f);
            Widget tile = new Target($"INVENTORY/Tile {name}").Node(play.World).Widget!;
            using SKBitmap screen = play.Picture();
            // Half the spacing on each side keeps the tile's margin in the cut. The screen is
            // disposed at the end of each turn, so its pixels have to be taken before then.
            sheet.Add("", screen, tile.ScreenArea.Grow(ItemTile.Spacing / 2));
        }
    }

    // The rig is one that stands in the base, or one that the script has brought about.
    private static void AddClip(Sheet sheet, Playthrough play, Words given)
    {
        string name = given.Text();
        Clip clip = Content.Clips.Clips.GetValueOrDefault(name) ?? throw new PlaytestException($"there is no clip '{name}'");
        var target = new Target(given.Text(UsualRig));
        if (given.Any)
        {
            ScriptRunner.Run(play, given.Text());
        }
        else
        {
            play.World.Scenes.Open(SceneNames.FirstBase);
            play.Seconds(1);
        }

        // Looked up only after the script or the base scene has run, since the figure may not
        // exist earlier.
        Node figure = target.Node(play.World);
        StateMachine machine = figure.FindInTree<StateMachine>() ?? throw new PlaytestException($"{target} has no state machine");
        // Switched off so that the state machine does not animate the figure against the clip
        // player added next.
        machine.Enabled = false;
        machine.Node.Add(new ClipPlayer(clip)).Play();

        // At the clip's own pace, which a ragdoll needs in order to keep up.
        int every = (int)MathF.Ceiling(clip.Length * Clock.FramesPerSecond / ClipFrames);
        // Rounding the step up keeps the count within ClipFrames: a clip of 50 frames gives
        // ceil(50 / 15) = 4, hence pictures at 0, 4, ... 48, thirteen in all. Each is taken before
        // the game advances, so the first shows 0.00 s.
        for (int frame = 0; frame * Clock.FrameTime < clip.Length; frame += every)
        {
            sheet.Add($"{frame * Clock.FrameTime:0.00} s", MiddleOf(figure));
            play.Frames(every);
        }
    }

    // A ragdoll's limbs walk away from its root node.
    private static Vector2 MiddleOf(Node figure)
    {
        List<SpriteView> parts = figure.AllInTree<SpriteView>().FindAll(view => view is { IsLive: true, Sprite: not null });
        Vector2 total = parts.Aggregate(Vector2.Zero, (sum, view) => sum + view.Bounds.Centre);
        // The mean of the centres, so parts at (0, 0) and (4, 2) give (2, 1). With no live part it
        // falls back on the root, which also avoids dividing by zero.
        return parts is [] ? figure.Position : total / parts.Count;
    }
}
