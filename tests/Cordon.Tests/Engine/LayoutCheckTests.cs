using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>The layout audit names what is wrong with a screen, and says nothing of a screen that is right.</summary>
public sealed class LayoutCheckTests : WidgetTest
{
    private const string Allowed = """
        - text: Price
          other: Badge
          kind: covered
          reason: The badge marks a bargain on purpose.
        """;

    public static TheoryData<string, string?> Screens => new()
    {
        { "apart", null },
        { "moved onto the other", "\"Name\" (Canvas/Card/Name) overlaps \"Price\" (Canvas/Card/Price)" },
        { "on a control", "\"Price\" (Canvas/Card/Price) lies on the control Canvas/Card/Buy" },
        { "under a plate", "\"Name\" (Canvas/Card/Name) is covered by Canvas/Plate" },
        { "seen through a veil", "\"Name\" (Canvas/Card/Name) is covered by Canvas/Veil" },
        { "seen faintly through a card", "\"Name\" (Canvas/Card/Name) is covered by Canvas/Veil" },
        { "under a badge", null },
        { "too long for its box", "\"A name too long to fit\" (Canvas/Card/Name) is cut by its box" },
        { "partly off the window", "\"Name\" (Canvas/Card/Name) is cut by the window" },
        { "small", "\"Name\" (Canvas/Card/Name) has capitals 5.7 pixels high, below 8" },
        { "may shrink small", "\"Name\" (Canvas/Card/Name) may shrink to capitals 5.7 pixels high, below 8" },
        { "behind a cover that fills the screen", null },
        { "hidden while its card shows", "\"Name\" (Canvas/Card/Name) is hidden under Canvas/Sticker" },
        { "hidden with its card", null },
        { "grey on black", "\"Name\" (Canvas/Card/Name) has a contrast of 3.3:1 against what lies behind it, below 4.5:1" },
        { "grey on black, large", null },
        { "grey on a grey band", "\"Name\" (Canvas/Card/Name) has a contrast of 1.1:1 against what lies behind it, below 4.5:1" },
        { "behind a dim, on each other", "\"Name\" (Canvas/Card/Name) overlaps \"Price\" (Canvas/Card/Price)" },
        { "behind a dim, grey", null },
        { "a badge on another's picture", "The picture Canvas/Icon is covered by Canvas/Badge" },
        { "a badge on its own picture", null },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_is_found_sound_or_its_fault_is_named(string change, string? finding)
    {
        Image card = Canvas.Node.AddWidget("Card", new Image { Colour = Colour.Black }).At(100, 100, 600, 200);
        Label name = card.Node.AddWidget("Name", new Label { Text = "Name", FontSize = 30 }).At(10, 150, 200, 40);
        Label price = card.Node.AddWidget("Price", new Label { Text = "Price", FontSize = 30 }).At(10, 10, 200, 40);
        switch (change)
        {
            case "moved onto the other":
                price.Offset = name.Offset;
                break;
            case "on a control":
                card.Node.AddWidget("Buy", new Image { Colour = Colour.Parse("#303030") }).At(0, 0, 150, 60).Node.Add(new Button());
                card.Node.Child("Buy").SiblingIndex = 0;
                break;
            case "under a plate":
                Canvas.Node.AddWidget("Plate", new Image { Colour = Colour.White }).At(150, 250, 600, 20);
                break;
            case "seen through a veil":
                Canvas.Node.AddWidget("Veil", new Image { Colour = Colour.White.WithAlpha(0.6f) }).At(0, 200, 900, 200);
                break;
            case "seen faintly through a card":
                Canvas.Node.AddWidget("Veil", new Image { Colour = Colour.White.WithAlpha(0.96f) }).At(0, 200, 900, 200);
                break;
            case "under a badge":
                Canvas.Node.AddWidget("Badge", new Image { Colour = Colour.White }).At(110, 110, 30, 30);
                break;
            case "too long for its box":
                name.Text = "A name too long to fit";
                break;
            case "partly off the window":
                name.Offset = new Vector2(-130, name.Offset.Y);
                break;
            case "small":
                name.FontSize = 12;
                break;
            case "may shrink small":
                name.ShrinksTo = 12;
                break;
            case "behind a cover that fills the screen":
                price.Offset = name.Offset;
                Canvas.Node.AddWidget("Cover", new Image { Colour = Colour.Black }).Stretch();
                break;
            case "hidden while its card shows":
                Canvas.Node.AddWidget("Sticker", new Image { Colour = Colour.White }).At(100, 240, 300, 60);
                break;
            case "hidden with its card":
                Canvas.Node.AddWidget("Sticker", new Image { Colour = Colour.White }).At(50, 50, 700, 300);
                break;
            case "grey on black":
                name.Colour = Colour.Parse("#606060");
                break;
            case "grey on black, large":
                (name.Colour, name.FontSize, name.Height) = (Colour.Parse("#606060"), 38, 50);
                break;
            case "grey on a grey band":
                name.Colour = Colour.Parse("#808080");
                card.Node.AddWidget("Band", new Image { Colour = Colour.Parse("#787878") }).At(0, 140, 300, 60).Node.SiblingIndex = 0;
                break;
            case "behind a dim, on each other":
                price.Offset = name.Offset;
                Canvas.Node.AddWidget("Dim", new Image { Colour = Colour.Black.WithAlpha(0.6f) }).Stretch();
                break;
            case "behind a dim, grey":
                name.Colour = Colour.Parse("#404040");
                Canvas.Node.AddWidget("Dim", new Image { Colour = Colour.Black.WithAlpha(0.6f) }).Stretch();
                break;
            case "a badge on another's picture":
                Canvas.Node.AddWidget("Icon", new Image { Sprite = Shapes.Glow }).At(700, 500, 60, 60);
                Canvas.Node.AddWidget("Badge", new Image { Colour = Colour.White }).At(740, 540, 40, 40);
                break;
            case "a badge on its own picture":
                Image icon = Canvas.Node.AddWidget("Icon", new Image { Sprite = Shapes.Glow }).At(700, 500, 60, 60);
                icon.Node.AddWidget("Badge", new Image { Colour = Colour.White }).At(40, 40, 40, 40);
                break;
        }

        World.RunFrame();
        var check = new LayoutCheck(LayoutAudit.PixelsPerUnit(1280, 720), LayoutExceptions.Parse("allowed.yaml", Allowed));
        List<string> findings = check.Look(World, "shop");

        Assert.Equal(finding is null ? "" : $"shop: {finding}", string.Join('\n', findings));
    }

    [Theory]
    [InlineData("- text: Name\n", "needs a text and a reason")]
    [InlineData("- text: Name\n  kind: hiding\n  reason: Why not.\n", "the kind is one of overlap, covered, hidden, cut, small")]
    public void An_exception_gives_its_reason_and_a_known_kind(string yaml, string fault) =>
        Assert.Contains(fault, Assert.Throws<PlaytestException>(() => LayoutExceptions.Parse("x.yaml", yaml)).Message);

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_screen_of_the_game_reads_in_full() =>
        Assert.Equal([], LayoutAudit.Run(LayoutAudit.UsualSize.Width, LayoutAudit.UsualSize.Height));
}
