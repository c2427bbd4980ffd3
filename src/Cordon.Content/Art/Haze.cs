namespace Cordon.Content;

/// <summary>The air between the figures and what stands behind them. It is drawn into the pixels, so it costs no fill.</summary>
public readonly record struct Haze(Colour Colour, float Amount)
{
    /// <summary>Colours also lose this share of the amount in saturation.</summary>
    private const float Greying = 0.7f;

    private static readonly float[] Luma = [0.3f, 0.59f, 0.11f];

    /// <summary>Four rows of five, which turn a colour into the grey of its brightness.</summary>
    internal static float[] GreyMatrix { get; } =
        [.. Luma, 0, 0, .. Luma, 0, 0, .. Luma, 0, 0, 0, 0, 0, 1, 0];

    /// <summary>Four rows of five, which tint a colour and then veil it.</summary>
    internal float[] Matrix(Colour tint)
    {
        float[] tints = [tint.R, tint.G, tint.B], air = [Colour.R, Colour.G, Colour.B];
        float grey = Amount * Greying;
        float[] matrix = new float[20];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                matrix[row * 5 + column] = Maths.Mix(row == column ? 1 : 0, Luma[column], grey) * tints[column] * (1 - Amount);
            }

            matrix[row * 5 + 4] = air[row] * Amount;
        }

        matrix[18] = tint.A;
        return matrix;
    }
}

/// <summary>A sprite as it is seen through a haze.</summary>
internal sealed class HazedSprite : Sprite
{
    public HazedSprite(Sprite clear, Haze haze, Colour tint) : this(clear, haze.Matrix(tint))
    {
    }

    public HazedSprite(Sprite clear, float[] matrix) : base(clear.Name, clear.ArtBounds)
    {
        (Clear, Matrix) = (clear, matrix);
        (ArtPoints, Density) = (clear.ArtPoints, clear.Density);
    }

    public Sprite Clear { get; }
    public float[] Matrix { get; }
}
