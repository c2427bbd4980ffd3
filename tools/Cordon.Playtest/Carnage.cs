namespace Cordon.Playtest;

/// <summary>The benchmark's grenades and corpses: every few seconds a grenade lands at the feet of a victim who is then killed.</summary>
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

        victim?.Node.Child("head").Get<Hitpoint>().Damage(100, 0);
        Vector2 spot = OPERATOR_Manager.sharedinstance.Node.Position + new Vector2(Distance, 1);
        victim = EnemyWords.Spawn("civilian", spot.X + 4);
        Object_Pooler_FragGrenades.SharedInstance.GetPooledObject()!.FindInTree<Grenade>()!.Throw(spot, Vector2.Zero);
    }
}
