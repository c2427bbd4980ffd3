namespace Cordon.Game;

/// <summary>Every key of the settings store. Saved games depend on these texts, so they never change.</summary>
public static class Keys
{
    // Strings.
    public const string SaveData = "SaveData";
    public const string FirstTime = "FirstTime";
    public const string DailyRewardDate = "Daily_Reward_DateTime";
    public const string TutorialDone = "Tutorial_isDone";
    public const string DontShowTutorial = "DontShowAgainTut";
    public const string TutorialGearKept = "Tutorial_GearKept";
    public const string Outfit = "Outfit";
    public const string Prefs = "PREFS";

    // Integers.
    public const string Dollars = "Dollars";
    public const string Samples = "Samples";
    public const string OperatorLevel = "Operator_Level";
    public const string ControlScheme = "Control_Scheme";
    public const string ExtraEnemiesPerWave = "Enemies_Num";
    public const string Wave = "Wave";
    public const string AllowedEnemies = "AllowedNumberofEnemy";
    public const string HelmetChoice = "Helmet_num";
    public const string TorsoChoice = "Torso_num";
    public const string VestChoice = "Vest_num";
    public const string PantsChoice = "Pants_num";

    // Floats.
    public const string OperatorExp = "Operator_Exp";
    public const string MasterVolume = "SavedMasterVolume";
    public const string MusicVolume = "MusicPlayerVolume";

    // Integer lists: the positions of the owned cards.
    public const string OutfitCards = "outfit_UI_ids";
    public const string WeaponCards = "weapon_UI_ids";

    /// <summary>By <see cref="Slot"/>, those that take cards. An outfit slot's word is the key of the id of its outfit.</summary>
    public static IReadOnlyList<string> CardSlots { get; } =
    [
        "Primary", "Secondary", "Head", "Helmet", "Face", "Eyes", "Ears", "Torso", "BodyArmor", "ChestRig",
        "Gloves", "Pants", "KneePads", "Belt", "Shoes",
    ];

    /// <summary>Integer: the position of the card worn in the slot.</summary>
    public static string SlotCard(string slot) => slot + "_UI";

    /// <summary>Float.</summary>
    public static string TraderReputation(string traderName) => "Trader_" + traderName;

    /// <summary>Integer: 1 once researched.</summary>
    public static string Research(string researchName) => researchName;

    /// <summary>Integer.</summary>
    public static string WeaponLevel(string weaponName) => weaponName + "_Level";

    /// <summary>Float: the fill of the experience bar.</summary>
    public static string WeaponExp(string weaponName) => weaponName + "_Exp";

    /// <summary>Integer list: attachment ids.</summary>
    public static string WeaponAttachments(string weaponName) => weaponName + "_Attachments";
}
