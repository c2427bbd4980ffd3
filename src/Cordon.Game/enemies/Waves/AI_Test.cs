/*
 * Slides its node along X toward the player-tagged node found at start, at a speed drawn once, and
 * mirrors it through the sign of its X scale.
 */
namespace Cordon.Game;

/// <summary>Moves level with itself toward the operator, and faces him.</summary>
public sealed class AI_Test : Component
{
    public float stopDistance;
    public float moveSpeed;

    private Node Target = null!;

    protected override void OnStart()
    {
        Target = World.Tagged(Tags.Player);
        moveSpeed = World.Dice.Between(1.08f, 8.9f);
    }

    protected override void OnFrame()
    {
        Vector2 TargetPos = Node.Position with { X = Target.Position.X };
        if (Vector2.Distance(Node.Position, TargetPos) > stopDistance)
        {
            Node.Position = Maths.Approach(Node.Position, TargetPos, moveSpeed * Clock.FrameTime);
        }

        // At equal X neither side is right, so the last facing stays.
        if (Node.Position.X != TargetPos.X)
        {
            Node.LocalScale = new Vector2(Node.Position.X > TargetPos.X ? -1 : 1, 1);
        }
    }
}
