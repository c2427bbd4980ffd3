namespace Cordon.Content;

/// <summary>Shakes the operator's camera and lets it settle.</summary>
public sealed class Quake : Component
{
    private float amplitude;
    private float lostPerFrame;

    public static void Shake(float amplitude, float seconds)
    {
        Quake quake = Published.Get<Quake>();
        if (amplitude > quake.amplitude)
        {
            (quake.amplitude, quake.lostPerFrame) = (amplitude, amplitude * Clock.FrameTime / seconds);
        }
    }

    protected override void OnCreate() => Published.Set(this);

    // After the frame's hooks, so that a weapon's smaller shake does not cut this one short.
    protected override void OnPose()
    {
        if (amplitude > 0)
        {
            amplitude = MathF.Max(0, amplitude - lostPerFrame);
            OPERATOR_Manager.sharedinstance.vcam?.ShakeAmplitude = amplitude;
        }
    }
}
