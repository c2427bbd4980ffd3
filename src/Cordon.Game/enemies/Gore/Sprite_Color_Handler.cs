namespace Cordon.Game;

/// <summary>Draws one colour for a figure's clothes.</summary>
public sealed class Sprite_Color_Handler : Component
{
    private static readonly Colour[] Palette =
    [
        Colour.Blue, Colour.Green, Colour.White, Colour.Grey, Colour.Yellow, Colour.Yellow,
        Colour.Red, Colour.Magenta, Colour.Red, Colour.Cyan, Colour.Black,
    ];

    public Colour CurrentColor;

    protected override void OnCreate() => CurrentColor = World.Dice.Pick(Palette);
}

/// <summary>Gives the sprite of its node the figure's colour.</summary>
public sealed class Sprite_Apply_Color : Component
{
    public required Sprite_Color_Handler SCH;

    /// <summary>The share of the dye that has washed out, leaving the tint that the sprite had before.</summary>
    public float Wear;

    /// <summary>The brightness of the result, for a limb in shadow.</summary>
    public float Shade = 1;

    protected override void OnStart()
    {
        SpriteView view = Node.Get<SpriteView>();
        view.Tint = Colour.Lerp(SCH.CurrentColor, view.Tint, Wear) * Shade;
    }
}
