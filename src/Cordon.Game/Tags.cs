/*
 * Holds the texts that code compares with a node's tag, as Extraction does with Player to count
 * the operator's colliders. The comparison is on the text, so a changed value no longer matches
 * nodes that still carry the old one.
 */
namespace Cordon.Game;

/// <summary>Node tags by which the rules find and classify objects.</summary>
public static partial class Tags
{
    public const string Player = "Player";
    public const string Untagged = "Untagged";
    public const string Enemy = "Enemy";
    public const string Armor = "Armor";
    public const string Prop = "Prop";
    public const string Item = "Item";
    public const string Inventory = "Inventory";
    public const string Store = "Store";
    public const string MainCamera = "MainCamera";
    public const string CameraBound = "Camera_Bound";
    /// <summary>
    /// The text differs from the constant's name; nodes must carry the text.
    /// </summary>
    public const string FollowCamera = "Camrove_Camera";
    public const string CameraFollow = "Camera_Follow";
    public const string AudioHandler = "Audio_Handler";
    public const string WindZone = "WindZone";
    public const string ShockwaveEmitter = "Weapon_Shockwave_Emitter";
    public const string ShockwaveMax = "Weapon_Shockwave_Max";
    public const string ShockwaveMin = "Weapon_Shockwave_Min";
}
