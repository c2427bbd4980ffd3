namespace Cordon.Engine;

/// <summary>Everything a painter needs for one picture of the game.</summary>
public sealed class Frame
{
    /// <summary>The light map holds half the light, so that it can brighten as well as darken.</summary>
    public const float LightRange = 2;

    public Colour Background { get; set; } = Colour.Black;

    /// <summary>The part of the world that the light map is multiplied over.</summary>
    public DrawList Lit { get; } = new();

    /// <summary>Drawn over the lit part: what glows, and then the interface.</summary>
    public DrawList Unlit { get; } = new();

    /// <summary>Added to <see cref="Ambient"/> to make the light map.</summary>
    public DrawList Lights { get; } = new();

    /// <summary>The shapes that <see cref="MaskInteraction"/> refers to.</summary>
    public DrawList Masks { get; } = new();

    /// <summary>
    /// Sprites that are out of sight for now but near it, each with its scale, for the painter to get ready. A sprite is
    /// announced in every frame in which it is near; those of particles only once.
    /// </summary>
    public List<(Sprite Sprite, float Scale)> Upcoming { get; } = [];

    public Colour Ambient { get; set; } = Colour.White;
    public bool HasLightMap => Ambient != Colour.White;

    public void Clear()
    {
        Lit.Clear();
        Unlit.Clear();
        Lights.Clear();
        Masks.Clear();
        Upcoming.Clear();
        Background = Colour.Black;
        Ambient = Colour.White;
    }
}
