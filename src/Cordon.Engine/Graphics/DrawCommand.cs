namespace Cordon.Engine;

public enum Blend { Normal, Additive, Multiply }

/// <summary>Where a picture shows in relation to the sprite masks.</summary>
public enum MaskInteraction { None, VisibleInside, VisibleOutside }

/// <summary>One quad, or one line of text, with everything a painter needs to draw it.</summary>
public struct DrawCommand
{
    /// <summary>Null for flat colour and for text.</summary>
    public Sprite? Sprite;

    /// <summary>For text, the bottom left corner is the start of the baseline.</summary>
    public Quad Corners;

    /// <summary>The corners' places in the sprite, as shares of its size from its bottom left.</summary>
    public Quad Source;

    /// <summary>The tint along the left and the right edge.</summary>
    public Colour Left, Right;

    /// <summary>Virtual pixels per art unit, or the font size of text.</summary>
    public float Scale;

    public Blend Blend;
    public MaskInteraction Mask;
    public Box Clip;
    public int TextStart, TextLength;
    public FontWeight Weight;

    public readonly bool IsText => TextLength > 0;
}
