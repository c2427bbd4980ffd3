namespace Cordon.Game;

/// <summary>Lets one weapon fall each calendar day, from where it has been waiting.</summary>
public sealed class DailyReward_Handler : Component
{
    /// <summary>What is still to give.</summary>
    public List<Node> weapons = [];

    public static bool IsClaimed => World.Store.GetString(Keys.DailyRewardDate) == Date_Time;

    private static string Date_Time => $"{World.Calendar().Date}";

    /// <summary>The weapon that was given, if any.</summary>
    public Node? Reward()
    {
        if (IsClaimed)
        {
            Log.Info("Reward has already been Claimed for the day");
            return null;
        }

        if (weapons.Count == 0)
        {
            return null;
        }

        int index = World.Dice.Between(0, weapons.Count);
        Log.Info($"Hi You have clicked the button! here is the number position of the weapon: {index}");
        Node weapon = weapons[index];
        weapon.Get<_Item>().Drop(weapon.Position);
        weapons.RemoveAt(index);
        Log.Info("Reward_Claimed!");

        // At once, so that a second press finds the day spent.
        World.Store.SetString(Keys.DailyRewardDate, Date_Time);
        World.Store.BeginFlush();
        return weapon;
    }
}
