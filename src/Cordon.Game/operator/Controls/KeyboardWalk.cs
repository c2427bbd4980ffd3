/*
 * Every frame the held keys become a pull that presses and drags a private finger on the stick, or
 * lifts it when the pull is zero or the keys don't reach the stick.
 */
namespace Cordon.Game;

/// <summary>The walking keys as a finger on the movement stick.</summary>
public sealed class KeyboardWalk : Component
{
    /// <summary>Shares of the stick's travel.</summary>
    private const float Slow = 0.36f, Crouch = 0.93f;

    public required Controls_Movement Stick;

    private Finger Finger => field ??= new Finger();

    protected override void OnFrame()
    {
        bool crouches = Held(Key.S, Key.Down) > 0;
        // Crouching slows sideways too: (0.36, -0.93) is about 0.997 long, just within one
        // MovementRange.
        float pace = crouches || World.Input.IsDown(Key.Shift) ? Slow : 1;
        float sideways = (Held(Key.D, Key.Right) - Held(Key.A, Key.Left)) * pace;
        var pull = new Vector2(sideways, crouches ? -Crouch : 0);
        if (pull == Vector2.Zero || !World.Interface.KeysReach(Stick.Widget))
        {
            Finger.Lift();
            return;
        }

        if (!Finger.IsDown)
        {
            Finger.Press(Stick.Widget);
        }

        // Measured from the press position, so a held key keeps a constant deflection.
        Finger.MoveTo(Finger.PressPosition + pull * Stick.MovementRange);
    }

    private static int Held(Key key, Key other) => World.Input.IsDown(key) || World.Input.IsDown(other) ? 1 : 0;
}
