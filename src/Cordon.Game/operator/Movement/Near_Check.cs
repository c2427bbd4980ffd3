namespace Cordon.Game;

/// <summary>A trigger beside the operator that tells the input loop whether an enemy is close.</summary>
public sealed class Near_Check : Component
{
    private PlayerInput Pi = null!;

    protected override void OnStart() => Pi = World.Tagged(Tags.Player).Get<PlayerInput>();

    protected override void OnSensorStay(Collider other) => Note(other, close: true);

    // Another enemy that is still inside sets the flag again in the next step.
    protected override void OnSensorExit(Collider other) => Note(other, close: false);

    private void Note(Collider other, bool close)
    {
        if (other.Node.Tag == Tags.Enemy)
        {
            Pi.enemyClose = close;
        }
    }
}
