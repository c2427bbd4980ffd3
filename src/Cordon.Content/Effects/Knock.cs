/*
 * Plays a ground-strike sound through the SoundONCollision that AddTo puts on the same node, at
 * most once every 0.15 seconds, so that a rattling thing does not stutter.
 */
namespace Cordon.Content;

/// <summary>Makes a loose thing sound whenever it strikes the ground.</summary>
internal sealed class Knock : Component
{
    private const float ShortestGap = 0.15f;

    private float quietUntil;

    public static Node AddTo(Node node, IReadOnlyList<SoundClip> clips)
    {
        node.Add(new SoundONCollision { m_GroundCheck = node, m_WhatIsGround = Layers.GroundMask, WalkSFX = clips });
        return node.Add(new Knock()).Node;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (World.Clock.Time >= quietUntil)
        {
            quietUntil = World.Clock.Time + ShortestGap;
            Node.Get<SoundONCollision>().Sound();
        }
    }
}
