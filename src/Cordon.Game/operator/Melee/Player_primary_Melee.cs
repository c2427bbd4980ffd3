namespace Cordon.Game;

/// <summary>A sword's edge, on a child of the weapon. It cuts through without a pause and costs no stamina.</summary>
public sealed class Player_primary_Melee : Hitbox
{
    private PlayerShoot ps = null!;

    protected override bool IsStriking => Operator.isMeleeing && Operator.currentWeapon == ps;

    protected override void OnStart() => ps = Node.Parent!.Get<PlayerShoot>();

    protected override bool BeginContact(Node other, int points)
    {
        Log.Info("Meleed");
        if (other.Find<Hitpoint>() is not { } part)
        {
            return false;
        }

        for (int i = 0; i < points; i++)
        {
            part.Damage(ps.damage, ps.hitForce);
        }

        Log.Info("KNIFED!");
        return true;
    }
}
