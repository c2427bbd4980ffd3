namespace Cordon.Game;

/// <summary>Works out, for all limbs at once, the angle that each turns to in this step.</summary>
public readonly struct CopyAnim_Job(float[] objectRot, float[] targetRot, float[] force, float[] outputRot, float deltaTime)
    : IParallelJob
{
    /// <summary>The angle a share t of the short way from a to b, in degrees.</summary>
    public static float BlendAngle(float a, float b, float t) => a + Maths.Turn(a, b) * (float.IsNaN(t) ? 1 : Maths.Clamp01(t));

    public void Execute(int index) => outputRot[index] = BlendAngle(objectRot[index], targetRot[index], force[index] * deltaTime);
}
