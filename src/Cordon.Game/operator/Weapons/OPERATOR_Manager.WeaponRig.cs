namespace Cordon.Game;

// Drawing and holstering, and the relays from the operator's clips to the drawn weapon.
public sealed partial class OPERATOR_Manager
{
    private const string PrimarySlotName = "Primary";
    private const string SecondarySlotName = "Secondary";

    public StateMachine animator = null!;

    /// <summary>Loads an animation controller by its resource path; null when there is none.</summary>
    public Func<string, Controller?> LoadController = _ => null;

    /// <summary>By a weapon's exact item name. One that is not listed keeps the unarmed controller.</summary>
    public IReadOnlyDictionary<string, string> ControllerPaths = new Dictionary<string, string>();

    public PlayerShoot? currentWeapon;
    public PlayerShoot? Primary, Secondary;

    /// <summary>The slot drawn last, to be drawn again after an item use.</summary>
    public string? currentUsed_WeaponSlot;

    public Node Handgun_Holster = null!, Back_Holster = null!;

    /// <summary>The drawn weapon's parent, and the pose it is given there.</summary>
    public Node weaponHandler = null!, weaponShowPosition = null!;

    /// <summary>A melee clip is in its striking part.</summary>
    public bool isMeleeing;

    /// <summary>An empty magazine weapon reloads by itself when the trigger is pulled.</summary>
    public bool AutoReload;

    public void equip_Primary() => Draw(Primary, PrimarySlotName);

    public void equip_Secondary() => Draw(Secondary, SecondarySlotName);

    /// <summary>Hangs a weapon on its holster as the primary, without drawing it.</summary>
    public void Initialize_Primary(PlayerShoot weapon) => Primary = Hang(weapon);

    public void Initialize_Secondary(PlayerShoot weapon) => Secondary = Hang(weapon);

    public void Check_CurrentWeapon()
    {
        // Installing a controller starts it afresh, which would cut off the clip that ends an item's use.
        if (currentWeapon is null && !isUsingItem)
        {
            Initialize_Animation();
        }
    }

    public void Initialize_Animation()
    {
        string path = ControllerPaths.GetValueOrDefault(currentWeapon?.Item._name ?? "", OperatorAnimation.UnarmedController);
        animator.Controller = LoadController(path);
        currentWeapon?.isReloading = false;

        // The swing that was under way will never reach the event that ends it.
        isMeleeing = isAttacking = false;
    }

    public void Magazine_Ejection() => currentWeapon?.Magazine_Ejection();

    public void Record_Mag_Position() => currentWeapon?.SetMag_Origin();

    public void Magazine_Ejection_Force() => currentWeapon?.Magazine_Ejection_Forced();

    public void CheckHasCurrentMagazine() => currentWeapon?.HasCurrentMagazine();

    public void IsMeleeing_() => isMeleeing = true;

    public void IsMeleeing_Not() => isMeleeing = false;

    private void Draw(PlayerShoot? slotWeapon, string slotName)
    {
        if (slotWeapon.OrNull() is not { } weapon)
        {
            return;
        }

        InterruptedUseItem();
        currentUsed_WeaponSlot = slotName;
        HolsterDrawnWeapon(slotName);
        currentWeapon = weapon;
        weapon.Enabled = true;
        weapon.Node.Find<Player_Melee>()?.Enabled = true;
        weapon.Node.Name = weapon.Item._name;
        weapon.Node.Get<Collider>().Enabled = true;
        weapon.Node.MoveUnder(weaponHandler);
        weapon.Node.PlaceAt(weaponShowPosition);
        weapon.Node.LocalScale = weaponShowPosition.LocalScale;
        Initialize_Animation();
        PlayerInput.SharedInstance.c_shoot = weapon;
        weapon.Node.Layer = Layers.DrawnWeapon;
        Check_Chamber();
        Tutorial_Handler.Report(TutorialStep.DrawWeapon);
    }

    private void HolsterDrawnWeapon(string slotName)
    {
        if (currentWeapon.OrNull() is { } weapon)
        {
            weapon.Node.Name += $"_{slotName}";
            PutInHolster(weapon);
        }

        currentWeapon = null;
    }

    private PlayerShoot Hang(PlayerShoot weapon)
    {
        weapon.Node.Name = weapon.Item._name;
        weapon.Node.Get<Body>().Kind = BodyKind.Kinematic;
        weapon.Node.Get<Collider>().IsSensor = !weapon.isMelee;
        PutInHolster(weapon);
        return weapon;
    }

    private void PutInHolster(PlayerShoot weapon)
    {
        Node holster = weapon.WeaponClass switch
        {
            "Pistol" => Handgun_Holster,
            "Heavy" => Back_Holster,
            _ => Rifle_Sling,
        };
        if (weapon.isMelee)
        {
            weapon.Node.Find<Player_Melee>()?.Enabled = false;
            weapon.Node.Get<Collider>().Enabled = false;
        }

        weapon.Enabled = false;
        weapon.Node.MoveUnder(holster);
        weapon.Node.PlaceAt(holster);
        weapon.Node.LocalScale = Vector2.One;
    }
}
