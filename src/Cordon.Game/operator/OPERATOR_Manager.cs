namespace Cordon.Game;

/// <summary>
/// The operator's record and the game's hub. Each concern is a file of its own that holds its fields;
/// this one orders what they do at start and in every step and frame.
/// </summary>
public sealed partial class OPERATOR_Manager : Component
{
    /// <summary>True in a raid zone, false in the base.</summary>
    public bool Zone;

    /// <summary>The operator is down.</summary>
    public bool isdead;

    /// <summary>The ragdolls are driven only while this is set.</summary>
    public bool start_simulation;

    /// <summary>Available from the manager's start on, not during creation.</summary>
    public static OPERATOR_Manager sharedinstance => Published.Get<OPERATOR_Manager>();

    private static UI_Animation_Handler Hub => UI_Animation_Handler.sharedinstance;

    protected override void OnStart()
    {
        Published.Set(this);
        InitializePool();
        previousStamina = Stamina;
        Load_OutfitUI();
        Load_WeaponUI();
        Run(DecreaseActivityBar());
        Initialize_Item_Store();
        CheckWorkshop_Tier();
        Run(Initialize_Load());
    }

    protected override void OnDestroy() => StopTick();

    protected override void OnLateFrame()
    {
        DrawStrap();
        if (vcam is not null)
        {
            EaseFraming(vcam);
            RecoverStamina();
            ShowStamina();
        }
    }

    protected override void OnStep()
    {
        RecoverHearing();
        MoveSling();
        SightAlongWeapon();
        DriveRagdolls();
    }
}
