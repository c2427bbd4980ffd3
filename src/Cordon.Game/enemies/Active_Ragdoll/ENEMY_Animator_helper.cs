namespace Cordon.Game;

/// <summary>What the events of an enemy's clips do.</summary>
public sealed class ENEMY_Animator_helper : Component
{
    public required NoSelfCol nsc;

    /// <summary>The teeth meeting flesh, heard and seen; only when a bite can land.</summary>
    public Action? Bitten;

    /// <summary>A bite costs nothing, and shows nothing, while the operator is out of reach or this enemy is dead.</summary>
    public bool Lands => OPERATOR_Manager.sharedinstance.IsWithinReach && !nsc.dead;

    /// <summary>A bite.</summary>
    public void Damage()
    {
        if (!Lands)
        {
            return;
        }

        if (Published.Find<Player_Health>() is { } waveHealth)
        {
            waveHealth.currentHealth -= waveHealth.biteDamage;
        }
        else
        {
            OPERATOR_Manager.sharedinstance.Damage(1);
        }
    }

    /// <summary>The moment the teeth close.</summary>
    public void Snap()
    {
        if (Lands)
        {
            Bitten?.Invoke();
        }
    }
}
