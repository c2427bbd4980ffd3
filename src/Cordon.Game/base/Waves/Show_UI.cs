namespace Cordon.Game;

/// <summary>What the wave mode knows of one of its own weapons.</summary>
public sealed class Show_UI : Component
{
    /// <summary>The operator level that unlocks it.</summary>
    public int Level;

    public int rarity;

    /// <summary>It may be picked up.</summary>
    public bool isInteractable = true;

    public PlayerShoot Player_Shoot => Node.Get<PlayerShoot>();

    /// <summary>Puts weapons out of sight under the node that keeps them in stock.</summary>
    public static void Shelve(List<Node> weapons, Node keeper)
    {
        foreach (Node weapon in weapons)
        {
            weapon.IsOn = false;
            weapon.MoveUnder(keeper);
            weapon.Position = keeper.Position;
        }
    }

    public void isInteractable_enabled()
    {
        Log.Info("Setting Object Un-Interactable");
        isInteractable = false;
    }

    public void InteractionDisabling()
    {
        Log.Info("Setting Object Interactable");
        isInteractable = true;
    }
}
