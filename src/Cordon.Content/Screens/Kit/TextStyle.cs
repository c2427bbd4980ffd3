/*
 * Names the sizes, weights and colours of the interface's lettering, which the Kit's text methods
 * copy onto a label.
 */
namespace Cordon.Content;

public readonly record struct TextStyle(float Size, FontWeight Weight, Colour Colour)
{
    public static readonly TextStyle Headline = new(44, FontWeight.Bold, Theme.Text);
    public static readonly TextStyle Title = new(28, FontWeight.Bold, Theme.Text);
    public static readonly TextStyle Heading = new(21, FontWeight.Bold, Theme.Accent);
    public static readonly TextStyle Strong = new(22, FontWeight.Bold, Theme.Text);
    public static readonly TextStyle Body = new(21, FontWeight.Medium, Theme.Text);
    public static readonly TextStyle Note = new(19, FontWeight.Medium, Theme.Muted);
    /// <summary>
    /// AddText shrinks no line below this same size, so text in this style is cut short at once
    /// when it is too long.
    /// </summary>
    public static readonly TextStyle Small = new(Theme.SmallestText, FontWeight.Medium, Theme.Text);
    public static readonly TextStyle Cash = new(30, FontWeight.Bold, Theme.Cash);

    /// <summary>
    /// Returns a changed copy, so the shared styles stay as they are.
    /// </summary>
    public TextStyle In(Colour colour) => this with { Colour = colour };
}
