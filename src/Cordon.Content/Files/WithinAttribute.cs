using System.Globalization;

namespace Cordon.Content;

/// <summary>
/// The values that make sense for a number. Reading refuses any other at the line that writes it, so that a slip such as a
/// rate of 0 is a mistake in the file rather than a gun that never fires again.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WithinAttribute(double least, double most) : Attribute
{
    public double Least => least;

    public double Most => most;

    /// <summary>How the range reads in a file's header and in a fault: "0.5 to 30".</summary>
    public string Range => string.Create(CultureInfo.InvariantCulture, $"{least} to {most}");

    /// <summary>Why a value is refused, or null when it is within the range.</summary>
    public string? Breach(object value)
    {
        double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return number >= least && number <= most
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"{value} is out of range; expected {Range}");
    }
}
