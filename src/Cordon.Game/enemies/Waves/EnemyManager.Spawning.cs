namespace Cordon.Game;

// Bringing a wave's enemies onto the field, and counting them off it.
public sealed partial class EnemyManager
{
    /// <summary>Seconds between two passes over the pool.</summary>
    public float spawnTime = 1;

    /// <summary>Enemies appear at the first; corpses are taken away to the second.</summary>
    public required Node[] spawnPoints;

    /// <summary>How many may be on their feet at once, and how many are.</summary>
    public int Allowed_enemy_num, current_enemy_num;

    /// <summary>How many corpses stay in view, and the position of the next one to go.</summary>
    public int Allowed_Corpse_num, current_Corpse_num;

    public int num_Total_Kills;

    private Label ZombieCounter_Text_UI = null!, Total_Kills = null!;

    /// <summary>Raised once for each enemy that was counted as killed.</summary>
    public event Action<Node>? Killed;

    /// <summary>The enemies left in this wave, on the field or still to come.</summary>
    public static int zedCount => Pool.pooledObjects.Count;

    public static IEnumerator<Wait> MoveDeadBody(float duration, Node Zombie_Object)
    {
        yield return Wait.Seconds(duration);
        Zombie_Object.OrNull()?.Position = Published.Get<EnemyManager>().spawnPoints[1].Position;
    }

    public void KillZombie(Node Zombie_Object)
    {
        if (!Pool.pooledObjects.Remove(Zombie_Object))
        {
            return;
        }

        Pool.objectsToPurge.Add(Zombie_Object);
        Total_Kills.Text = $"Total Kills: {++num_Total_Kills}";
        ShowCount();
        Check_Corpse_Num();
        current_enemy_num = Math.Max(0, current_enemy_num - 1);
        Killed?.Invoke(Zombie_Object);
    }

    private void Spawn() => Run(StartSpawning());

    // A blocked pass ends at once, or the same line would go to the log file in every frame.
    private IEnumerator<Wait> StartSpawning()
    {
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        manager.Clean_Up_CAs();
        for (int i = 0; i < zedCount; i++)
        {
            if (current_enemy_num >= Allowed_enemy_num)
            {
                Log.Info("Exceeded Number of Enemies");
                yield break;
            }

            if (Pool.GetPooledObject() is not { } enemy)
            {
                Log.Info("Enemy Spawn Returned as Null");
                yield break;
            }

            current_enemy_num++;
            manager.PlaceEnemy(enemy, spawnPoints[0].Position).Died += () => KillZombie(enemy);
            yield return Wait.Frame;
        }
    }

    private void Check_Corpse_Num()
    {
        if (Pool.objectsToPurge.Count > Allowed_Corpse_num)
        {
            Pool.objectsToPurge[current_Corpse_num++].IsOn = false;
        }
    }

    private void Rebuild()
    {
        OPERATOR_Manager.sharedinstance.ParkDecals();
        OPERATOR_Manager.sharedinstance.grabbed_list.Clear();
        Pool.Purge();

        // Or the purged would be listed as corpses of the next wave.
        Pool.pooledObjects.Clear();
        Pool.Reset_Pool();
        current_enemy_num = current_Corpse_num = 0;
    }

    private void ShowCount() => ZombieCounter_Text_UI.Text = $"Zombies: {zedCount}";
}
