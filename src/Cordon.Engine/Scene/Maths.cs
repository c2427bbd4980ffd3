namespace Cordon.Engine;

/// <summary>Small scalar and vector helpers. Angles are degrees, counter-clockwise from +x.</summary>
public static class Maths
{
    public const float ToDegrees = 57.29578f;
    public const float ToRadians = MathF.PI / 180;

    private const float ShortestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The point <paramref name="t"/> of the way from a to b, with t held to [0, 1].</summary>
    public static float Mix(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 Mix(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static float Approach(float from, float to, float maxChange) =>
        MathF.Abs(to - from) <= maxChange ? to : from + MathF.CopySign(maxChange, to - from);

    public static Vector2 Approach(Vector2 from, Vector2 to, float maxDistance)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxDistance ? to : from + (to - from) * (maxDistance / distance);
    }

    /// <summary>One step of a critically damped spring that settles in about <paramref name="smoothTime"/> seconds.</summary>
    public static Vector2 Spring(Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float seconds)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * seconds);
        Vector2 offset = from - to;
        Vector2 travel = (velocity + offset * stiffness) * seconds;
        velocity = (velocity - travel * stiffness) * decay;
        return to + (offset + travel) * decay;
    }

    /// <summary>The shortest turn from one angle to another, in [-180, 180].</summary>
    public static float Turn(float from, float to)
    {
        float turn = (to - from) % 360;
        return turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
    }

    public static Vector2 Direction(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * ToRadians);
        return new Vector2(cos, sin);
    }

    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * ToDegrees;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Unit(this Vector2 vector)
    {
        float length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees) => vector.Rotated(Direction(degrees));

    /// <summary>Turns the vector by the angle of a unit vector.</summary>
    public static Vector2 Rotated(this Vector2 vector, Vector2 unit) =>
        new(vector.X * unit.X - vector.Y * unit.Y, vector.X * unit.Y + vector.Y * unit.X);
}
