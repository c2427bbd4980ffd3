/*
 * Touching the player-tagged node runs the subclass's Credit, switches the drop off and then
 * raises Collected. Ammo, cash and health roll their next amount inside Credit, after paying out
 * the current one, so a drop that is switched on again already holds a new value.
 */
namespace Cordon.Game;

/// <summary>Something that credits the operator when he touches it, and then hides until it is needed again.</summary>
public abstract class Drop : Component
{
    /// <summary>When set, the drop is pulled toward it.</summary>
    public Node? Player;

    public event Action? Collected;

    protected abstract void Credit();

    protected override void OnContactEnter(Contact contact)
    {
        // The IsOn test keeps a further contact from paying again once the first has switched the
        // drop off.
        if (contact.Node.Tag == Tags.Player && Node.IsOn)
        {
            Credit();
            Node.IsOn = false;
            // Raised last, so a handler finds the drop already off and holding its next roll, not
            // the amount just paid, and may switch it on again.
            Collected?.Invoke();
        }
    }

    protected override void OnFrame()
    {
        if (Player is not null)
        {
            // The offset is not normalised, so the pull grows with distance: ten units away gives
            // ten times the force of one.
            Node.Get<Body>().Exert(Player.Position - Node.Position);
        }
    }
}

public sealed class Ammo_Drop : Drop
{
    private const int SecondaryType = 2, RoundsType = 3;

    public required Sprite Primary_Ammo_Sprite, Secondary_Ammo_Sprite, Tertiary_Ammo_Sprite;
    public int Ammo, Ammo_Type;

    protected override void OnStart() => Roll();

    protected override void Credit()
    {
        PlayerInventory supplies = PlayerInventory.SharedInstance;
        switch (Ammo_Type)
        {
            case SecondaryType:
                supplies.CurrentSecondaryMags += Ammo;
                break;
            case RoundsType:
                supplies.CurrentBoltActionNShotgunMags += Ammo;
                break;
            default:
                supplies.CurrentPrimaryMags += Ammo;
                break;
        }

        Roll();
    }

    /// <summary>
    /// Upper bounds are exclusive: types run from 0 to 3, with 0 and 1 both meaning primary, and
    /// amounts from 1 to 4.
    /// </summary>
    private void Roll()
    {
        (Ammo_Type, Ammo) = (World.Dice.Between(0, 4), World.Dice.Between(1, 5));
        Node.Get<SpriteView>().Sprite =
            Ammo_Type switch
            {
                SecondaryType => Secondary_Ammo_Sprite,
                RoundsType => Tertiary_Ammo_Sprite,
                _ => Primary_Ammo_Sprite
            };
    }
}

public sealed class Cash_Drop : Drop
{
    public int Dollars;

    protected override void OnStart() => Dollars = World.Dice.Between(1, 20);

    protected override void Credit()
    {
        Dollars_Handler.Find().Earn(Dollars);
        Dollars = World.Dice.Between(1, 26);
    }
}

public sealed class Health_Drop : Drop
{
    public float Health;

    protected override void OnStart() => Health = World.Dice.Between(10f, 50f);

    protected override void Credit()
    {
        Published.Get<Player_Health>().currentHealth += Health;
        Health = World.Dice.Between(1, 26);
    }
}

public sealed class Sample_Drop : Drop
{
    public required Sprite Primary_sample_Sprite, Secondary_sample_Sprite, Tertiary_sample_Sprite;

    /// <summary>
    /// The roll picks only the look; Credit adds one sample whichever sprite is shown.
    /// </summary>
    protected override void OnStart() => Node.Get<SpriteView>().Sprite =
        World.Dice.Between(0, 4) switch { 2 => Secondary_sample_Sprite, 3 => Tertiary_sample_Sprite, _ => Primary_sample_Sprite };

    protected override void Credit()
    {
        Dollars_Handler wallet = Dollars_Handler.Find();
        wallet.Samples++;
        wallet.setSamples();
    }
}
