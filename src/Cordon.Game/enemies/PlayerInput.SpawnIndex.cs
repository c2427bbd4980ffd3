namespace Cordon.Game;

public sealed partial class PlayerInput
{
    /// <summary>Which of the zone's enemy spawn points this raid uses.</summary>
    public int SpawnIndex { get; private set; }

    public void GenerateSpawnIndex() =>
        SpawnIndex = World.Dice.Between(0, OPERATOR_Manager.sharedinstance.Enemy_Spawn_Locations.Count);
}
