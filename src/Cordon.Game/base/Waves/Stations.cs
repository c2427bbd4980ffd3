namespace Cordon.Game;

/// <summary>A trigger whose ring fills while the operator holds the interact button in it. A full ring acts once.</summary>
public abstract class Station : Component
{
    private const float FillPerStep = 0.2f;

    public required Canvas canvas;
    public required Image Radial_Indicator;
    public required Android_Controls Android_controls;

    private float Radial_Count;

    /// <summary>Raised when the operator has been served.</summary>
    public event Action? Served;

    protected static Dollars_Handler DH => Dollars_Handler.Find();

    protected virtual bool HasWork => true;

    /// <summary>False when the operator had nothing to pay with.</summary>
    protected abstract bool Serve();

    protected override void OnSensorEnter(Collider other) => Show(other, true);

    protected override void OnSensorExit(Collider other) => Show(other, false);

    protected override void OnSensorStay(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
        {
            return;
        }

        Radial_Indicator.Fill = Radial_Count = Android_controls.Interacting && HasWork ? Radial_Count + FillPerStep : 0;
        if (Radial_Indicator.Fill < 1)
        {
            return;
        }

        Radial_Count = 0;
        if (Serve())
        {
            OPERATOR_Manager.sharedinstance.animator.Trigger("Pickup");
            Served?.Invoke();
        }
    }

    private void Show(Collider other, bool shown)
    {
        if (other.Node.Tag == Tags.Player)
        {
            canvas.Enabled = Radial_Indicator.Enabled = shown;
        }
    }
}

/// <summary>Sells a magazine for each weapon and a handful of loose rounds, for as long as any of them is short.</summary>
public sealed class Ammo_Supplies : Station
{
    public const int Price = 10;
    public const int Rounds = 8;

    protected override bool HasWork => PlayerInventory.SharedInstance.LacksAmmo;

    protected override bool Serve()
    {
        if (DH.Dollars < Price)
        {
            Log.Info("Not Enough Dollars for AMMO");
            return false;
        }

        PlayerInventory supplies = PlayerInventory.SharedInstance;
        supplies.CurrentPrimaryMags++;
        supplies.CurrentSecondaryMags++;
        supplies.CurrentBoltActionNShotgunMags += Rounds;
        DH.Earn(-Price);
        return true;
    }
}

/// <summary>Buys samples. Each moves a long bar on, and a full bar pays out a weapon.</summary>
public sealed class Samples_Dispenser : Station
{
    private const float BarPerSample = 0.01f;

    public required Node Drop_Point;
    public required Image Sample_Bar_Indicator;
    public int bonus_dollas;

    /// <summary>What is still in stock.</summary>
    public List<Node> weapons = [];

    protected override void OnStart() => Show_UI.Shelve(weapons, Node);

    protected override bool Serve()
    {
        if (Sample_Bar_Indicator.Fill == 1)
        {
            Sample_Bar_Indicator.Fill = 0;
            WeaponPool();
            Log.Info("Initiating WeaponPool Selection");
        }

        if (!DH.TrySellSample(bonus_dollas))
        {
            Log.Info("No Samples to Deposit");
            return false;
        }

        Sample_Bar_Indicator.Fill += BarPerSample;
        return true;
    }

    private void WeaponPool()
    {
        if (weapons.Count > 0)
        {
            int result = World.Dice.Between(0, weapons.Count);
            Log.Info($"Spawning Selected Weapon number {result} and resulted number is {result}");
            weapons[result].Get<_Item>().Drop(Drop_Point.Position);
            weapons.RemoveAt(result);
        }
    }
}
