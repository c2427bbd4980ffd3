/*
 * Counts its calls, one for each frame, and acts on the first and then once every three seconds'
 * worth.
 */
namespace Cordon.Playtest;

/// <summary>Gives the benchmark a grenade and a fresh corpse every few seconds.</summary>
internal sealed class Carnage
{
    private const int FramesBetweenGrenades = 3 * Clock.FramesPerSecond;
    private const float Distance = 24;

    private NoSelfCol? victim;
    private int frame;

    public void Advance()
    {
        if (frame++ % FramesBetweenGrenades != 0)
        {
            return;
        }

        // The last civilian is struck before the next appears, 28 units from the operator; the
        // first time there is none.
        victim?.Node.Child("head").Get<Hitpoint>().Damage(100, 0);
        Vector2 spot = OPERATOR_Manager.sharedinstance.Node.Position + new Vector2(Distance, 1);
        victim = EnemyWords.Spawn("civilian", spot.X + 4);
        Object_Pooler_FragGrenades.SharedInstance.GetPooledObject()!.FindInTree<Grenade>()!.Throw(spot, Vector2.Zero);
    }
}
