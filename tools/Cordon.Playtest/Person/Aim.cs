namespace Cordon.Playtest;

/// <summary>
/// A hand on the mouse. A new mark is first pointed at several degrees off; the error closes in while the aim is held on it,
/// and each shot's kick throws it out again.
/// </summary>
public sealed class Aim(Dice dice)
{
    public const float LeastFirstError = 5, MostFirstError = 10, SteadiestError = 0.8f;

    /// <summary>How long the error takes to halve while the aim is held.</summary>
    public const float HalvingSeconds = 0.3f;

    /// <summary>Degrees, with a sign: positive is anticlockwise of the mark.</summary>
    public float ErrorDegrees { get; private set; }

    public void Take() => ErrorDegrees = Signed(dice.Between(LeastFirstError, MostFirstError));

    public void Hold(float seconds)
    {
        float shrunk = ErrorDegrees * MathF.Pow(0.5f, seconds / HalvingSeconds);
        ErrorDegrees = MathF.Abs(shrunk) < SteadiestError ? MathF.CopySign(SteadiestError, ErrorDegrees) : shrunk;
    }

    public void Kick() => ErrorDegrees = Signed(MathF.Max(MathF.Abs(ErrorDegrees), dice.Between(2, 5)));

    /// <summary>Where the pointer goes for a mark seen from a pivot: the mark, turned about the pivot by the error.</summary>
    public Vector2 Point(Vector2 pivot, Vector2 mark)
    {
        float radians = ErrorDegrees * MathF.PI / 180;
        (float sin, float cos) = MathF.SinCos(radians);
        Vector2 arm = mark - pivot;
        return pivot + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos);
    }

    private float Signed(float size) => dice.Chance(0.5f) ? size : -size;
}
