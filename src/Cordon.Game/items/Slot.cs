namespace Cordon.Game;

/// <summary>The positions in <see cref="OPERATOR_Manager.Slots"/>.</summary>
public static class Slot
{
    public const int Primary = 0;
    public const int Secondary = 1;
    public const int Head = 2;
    public const int Helmet = 3;
    public const int Face = 4;
    public const int Eyes = 5;
    public const int Ears = 6;
    public const int Torso = 7;
    public const int BodyArmor = 8;
    public const int ChestRig = 9;
    public const int Gloves = 10;
    public const int Pants = 11;
    public const int KneePads = 12;
    public const int Belt = 13;
    public const int Shoes = 14;
    public const int Backpack = 15;
    public const int Count = 16;

    /// <summary>The category word that each slot takes. The slot's node has it in its name.</summary>
    public static IReadOnlyList<string> Categories { get; } =
    [
        "Gun", "Gun", "Head", "Helmet", "Face", "Eyes", "Ears", "Torso", "Body Armor", "Chest Rig", "Gloves", "Pants",
        "Knee Pads", "Belt", "Shoes", "Backpack",
    ];

    /// <summary>The tag that each slot's node carries.</summary>
    public static IReadOnlyList<string> NodeTags { get; } =
    [
        Tags.PrimaryWeaponSlot, Tags.SecondaryWeaponSlot, "HeadSlot", "HelmetSlot", "FaceSlot", "EyesSlot", "EarsSlot",
        "TorsoSlot", "BodyArmorSlot", "ChestRigSlot", "GlovesSlot", "PantsSlot", "KneePadsSlot", "BeltSlot", "ShoesSlot",
        Tags.Slot,
    ];
}

public static partial class Tags
{
    public const string Slot = "Slot";
    public const string PrimaryWeaponSlot = "PrimaryWeaponSlot";
    public const string SecondaryWeaponSlot = "SecondaryWeaponSlot";
    public const string WeaponInventory = "WeaponInventory";
    public const string OutfitInventory = "OutfitInventory";

    /// <summary>The workshop's row for the tiles of the chosen weapon's attachments.</summary>
    public const string IconHolder = "icon_holder";
}
