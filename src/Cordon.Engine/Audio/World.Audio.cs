/*
 * Looks up the world's mixer on first use and keeps it.
 */
namespace Cordon.Engine;

public sealed partial class World
{
    public Mixer Mixer => field ??= System<Mixer>();
}
