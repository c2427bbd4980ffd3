namespace Cordon.Content;

/// <summary>
/// Lets go of each grenade that has been counted off: at the moment the throw clip says, or at once when the clip is cut
/// short, as a drawn weapon or the goggles cut it. Otherwise the grenade would be spent and never thrown.
/// </summary>
internal sealed class ThrowingHand : Component
{
    private const string GestureLayer = "gesture", Throwing = "throw";

    public required OperatorRig Rig;

    private int owed;

    public void Ready() => owed++;

    public void Release()
    {
        if (owed > 0)
        {
            owed--;
            Grenades.Throw(Rig.Skeleton.FarArm.End.Position, Target(), OPERATOR_Manager.sharedinstance.Node.Position.Y);
        }
    }

    // After the clips have moved on, so that the throw of this frame has begun.
    protected override void OnLateFrame()
    {
        if (owed > 0 && !IsThrowing())
        {
            Release();
        }
    }

    private bool IsThrowing()
    {
        int layer = Rig.Clips.Controller?.Layers.ToList().FindIndex(entry => entry.Name == GestureLayer) ?? -1;
        return layer >= 0 && Rig.Clips.StateName(layer) == Throwing;
    }

    // Where the player looks: the pointer, over the world.
    private static Vector2 Target() => Camera.Main.ScreenToWorld(World.Current.Input.MousePosition);
}
