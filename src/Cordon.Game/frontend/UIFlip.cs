/*
 * Looks up the tagged player once on creation, then sets this node's X scale every frame from the
 * player's. Only exactly -1 mirrors it; any other value gives 1.
 */
namespace Cordon.Game;

/// <summary>Mirrors its node with the operator's facing.</summary>
public sealed class UIFlip : Component
{
    private Node Player = null!;

    public void Positive_Flip() => Node.LocalScale = Node.LocalScale with { X = 1 };

    public void Negative_Flip() => Node.LocalScale = Node.LocalScale with { X = -1 };

    protected override void OnCreate() => Player = World.Tagged(Tags.Player);

    protected override void OnFrame()
    {
        if (Player.LocalScale.X == -1)
        {
            Negative_Flip();
        }
        else
        {
            Positive_Flip();
        }
    }
}
