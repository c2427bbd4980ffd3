namespace Cordon.Playtest;

/// <summary>
/// Where his hand means the pointer to be. A new mark is first pointed at several degrees off; the error closes in, by the
/// game's clock, while the aim is held on it, and each shot's kick throws it out again.
/// </summary>
public sealed class Aim(Dice dice, Func<double> clock, float errorScale = 1)
{
    public const float LeastFirstError = 5, MostFirstError = 10, SteadiestError = 0.8f, LeastKick = 2, MostKick = 5;

    /// <summary>How long the error takes to halve while the aim is held.</summary>
    public const float HalvingSeconds = 0.3f;

    private double heldSince;

    /// <summary>Degrees, with a sign: positive is anticlockwise of the mark.</summary>
    public float ErrorDegrees { get; private set; }

    public void Take()
    {
        ErrorDegrees = Signed(errorScale * dice.Between(LeastFirstError, MostFirstError));
        heldSince = clock();
    }

    /// <summary>Closes the error in by the time that has passed since the aim was taken or last held.</summary>
    public void Hold()
    {
        double now = clock();
        float seconds = (float)(now - heldSince);
        heldSince = now;
        float shrunk = ErrorDegrees * MathF.Pow(0.5f, seconds / HalvingSeconds);
        float steadiest = SteadiestError * errorScale;
        ErrorDegrees = MathF.Abs(shrunk) < steadiest ? MathF.CopySign(steadiest, ErrorDegrees) : shrunk;
    }

    public void Kick()
    {
        Hold();
        ErrorDegrees = Signed(MathF.Max(MathF.Abs(ErrorDegrees), errorScale * dice.Between(LeastKick, MostKick)));
    }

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
