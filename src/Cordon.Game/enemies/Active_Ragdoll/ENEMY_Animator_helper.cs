namespace Cordon.Game;

/// <summary>What the events of an enemy's clips do.</summary>
public sealed class ENEMY_Animator_helper : Component
{
    public required NoSelfCol nsc;

    /// <summary>A bite.</summary>
    public void Damage()
    {
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        if (manager.isdead || nsc.dead)
        {
            return;
        }

        if (Published.Find<Player_Health>() is { } waveHealth)
        {
            waveHealth.currentHealth -= waveHealth.biteDamage;
        }
        else
        {
            manager.Damage(1);
        }
    }
}
