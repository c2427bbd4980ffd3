/*
 * Finds the resource path of the operator's animation controller from the name of the weapon item.
 * The table is built once, and the lookup falls back on the unarmed path for a name that it lacks.
 */
namespace Cordon.Game;

/// <summary>Which animation controller the operator uses with which weapon, by exact item name.</summary>
public static class OperatorControllers
{
    public const string Unarmed = "Animations/Player/Player_Unarmed";

    /// <summary>
    /// Keys have to match the item's name to the letter, since the default comparison minds case:
    /// "TYPE-99" is found, "Type-99" is not. The paths follow no single pattern ("AKM" lies under
    /// AK47), so they can't be built from the name. A key entered twice raises no error; the later
    /// path replaces the earlier one.
    /// </summary>
    public static IReadOnlyDictionary<string, string> ByWeapon { get; } = new Dictionary<string, string>
    {
        ["NIGHTMARE-300"] = "Animations/NIGHTMARE-300/NIGHTMARE-300",
        ["SCAR-L"] = "Animations/SCAR-L/Player_SCARL",
        ["AKM"] = "Animations/AK47/Player_AKM",
        ["M16A4"] = "Animations/M16/Player_M16",
        ["M82"] = "Animations/M82/Player_M82",
        ["M9_Berretta"] = "Animations/Berretta_M9/Berretta_M9",
        ["Da-Eagle"] = "Animations/Da-Eagle/Da-Eagle",
        ["M870"] = "Animations/M870/Player_M870",
        ["MP5"] = "Animations/MP5/Player_MP5",
        ["M249"] = "Animations/M249/Player_M249",
        ["mini-UZI"] = "Animations/UZI/Player_UZI",
        ["FAL"] = "Animations/FAL/Player_FAL",
        ["SCAR-H"] = "Animations/SCAR-H/Player_SCAR-H",
        ["G17"] = "Animations/G17/Player_G17",
        ["Katana"] = "Animations/Katana/Player_Katana",
        ["HK416"] = "Animations/HK416/Player_HK416",
        ["P90"] = "Animations/P90/Player_P90",
        ["M16A1"] = "Animations/M16A1/Player_M16A1",
        ["M1-GARAND"] = "Animations/M1-GARAND/Player_M1-GARAND",
        ["TYPE-99"] = "Animations/TYPE-99/Player_TYPE-99",
        ["Type-20"] = "Animations/Type-20/Player_Type-20",
        ["57"] = "Animations/57/Player_57",
        ["MDR"] = "Animations/MDR/Player_MDR",
        ["B-M4"] = "Animations/B-M4/Player_B-M4",
        ["Tactical Knife"] = "Animations/Tactical_Knife/Tactical-Knife",
        ["Kukri"] = "Animations/Kukri/Kukri",
        ["Tactical Utility Knife"] = "Animations/Tactical_Utility_Knife/TacticalUtilityKnife",
        ["Tactical Survival Knife"] = "Animations/Tactical_Survival_Knife/Tactical_Survival_Knife",
        ["Tactical Improvised Shiv"] = "Animations/Tactical_Improvised_Shiv/Tactical_Improvised_Shiv",
        ["Double Edge-Knife"] = "Animations/Double Edge-Knife/Double_Edge-Knife",
        ["Bowie Knife"] = "Animations/Bowie Knife/Bowie_Knife",
        ["Combat Dagger"] = "Animations/Combat Dagger/Combat_Dagger",
        ["Tactical Spear-Point Knife"] = "Animations/Tactical Spear-Point Knife/Tactical_Spear-Point_Knife",
    };

    /// <summary>
    /// A null name is replaced before the lookup because a dictionary throws on a null key. The
    /// result is never null: "AKM" gives "Animations/AK47/Player_AKM", while "akm" gives Unarmed.
    /// </summary>
    public static string PathFor(string? weaponName) => ByWeapon.GetValueOrDefault(weaponName ?? "", Unarmed);
}
