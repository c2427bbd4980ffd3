namespace Cordon.Game;

/// <summary>Forwards the buttons of the outfit screen.</summary>
public static class Customization_Handler
{
    private static PlayerInventory PI => PlayerInventory.SharedInstance;

    public static void Check_Level(int num) => PI.Check_Level(num);

    public static void Apply_Head(int num) => PI.Select_Head(num);

    public static void Apply_Torso(int num) => PI.Select_Torso(num);

    public static void Apply_Vest(int num) => PI.Select_PlateCarrier(num);

    public static void Apply_Pants(int num) => PI.Select_Bottom(num);
}

public sealed class Outfit_ID
{
    public int id;
}

/// <summary>Keeps a note of an outfit's id in the settings store.</summary>
public sealed class Outfit_Handler
{
    public List<Outfit_ID> ofID = [];

    public static List<int> LoadOutfit() => World.Current.Store.GetIntList(Keys.Outfit);

    public void SaveInventory() => World.Current.Store.SetString(Keys.Outfit, $"{ofID[0].id},");
}
