/*
 * Looks the input system up on first use, then keeps it.
 */
namespace Cordon.Engine;

public sealed partial class World
{
    public InputSystem Input => field ??= System<InputSystem>();
}
