namespace Cordon.Game;

/// <summary>The knock of a thing on the ground. It is silent until it has once been found there.</summary>
public sealed class SoundONCollision : Component
{
    private const float GroundedRadius = 0.6f;

    private readonly Collider[] found = new Collider[4];

    public LayerSet m_WhatIsGround;
    public required Node m_GroundCheck;
    public required IReadOnlyList<SoundClip> WalkSFX;
    public bool m_Grounded;

    public void Sound()
    {
        int count = Physics.FindInCircle(m_GroundCheck.Position, GroundedRadius, m_WhatIsGround, found);
        foreach (Collider collider in found.AsSpan(0, count))
        {
            m_Grounded |= collider.Node != Node;
        }

        if (m_Grounded)
        {
            SoundClip walkClip = WalkSFX[Math.Min(1, WalkSFX.Count - 1)];
            AudioSource_Pool_Manager.sharedinstance?.PlaySoundWithposition(Node.Position, walkClip);
        }
    }
}
