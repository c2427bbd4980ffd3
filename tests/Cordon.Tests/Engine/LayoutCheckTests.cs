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
        { "small", "\"Name\" (Canvas/Card/Name) is drawn 8 pixels high, below 11" },
        { "behind a cover that fills the screen", null },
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
                card.Node.AddWidget("Buy", new Image { Colour = Colour.White }).At(0, 0, 150, 60).Node.Add(new Button());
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
            case "behind a cover that fills the screen":
                price.Offset = name.Offset;
                Canvas.Node.AddWidget("Cover", new Image { Colour = Colour.Black }).Stretch();
                break;
        }

        World.RunFrame();
        var check = new LayoutCheck(LayoutAudit.PixelsPerUnit(1280, 720), LayoutExceptions.Parse("allowed.yaml", Allowed));
        List<string> findings = check.Look(World, "shop");

        Assert.Equal(finding is null ? [] : [$"shop: {finding}"], findings);
    }

    [Theory]
    [InlineData("- text: Name\n", "needs a text and a reason")]
    [InlineData("- text: Name\n  kind: hidden\n  reason: Why not.\n", "the kind is one of overlap, covered, cut, small")]
    public void An_exception_gives_its_reason_and_a_known_kind(string yaml, string fault) =>
        Assert.Contains(fault, Assert.Throws<PlaytestException>(() => LayoutExceptions.Parse("x.yaml", yaml)).Message);

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_screen_of_the_game_reads_in_full() =>
        Assert.Equal([], LayoutAudit.Run(LayoutAudit.UsualSize.Width, LayoutAudit.UsualSize.Height));
}
