namespace Cordon.Content;

/// <summary>Keeps a placed infected switched off until the operator has come far enough to stir it.</summary>
internal sealed class Lurker(Node enemy, PlacedEnemy placed) : Component
{
    /// <summary>A little beyond the edge of the view.</summary>
    private const float OutOfSight = 46;

    protected override void OnStart() => Enabled = OPERATOR_Manager.sharedinstance.Max_Enemy_Count >= placed.FromCap;

    protected override void OnFrame()
    {
        float ahead = placed.X - OPERATOR_Manager.sharedinstance.Node.Position.X;
        if (placed.Lurks == Lurking.Ahead ? ahead < OutOfSight : ahead < -OutOfSight)
        {
            enemy.IsOn = true;
            Enabled = false;
        }
    }
}
