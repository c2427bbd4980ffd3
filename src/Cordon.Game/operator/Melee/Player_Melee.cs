namespace Cordon.Game;

/// <summary>The edge of a knife, or a fist. It costs stamina to enter a limb and to leave it.</summary>
public sealed class Player_Melee : Hitbox
{
    private const float StaminaPerContact = 1;

    /// <summary>For each contact point.</summary>
    public float damage = 25, KnockBack_Force;

    /// <summary>Seconds that a hit holds the operator's animation.</summary>
    public float pauseDuration = 0.1f;

    protected override bool IsStriking => Operator.isMeleeing;

    protected override bool BeginContact(Node other, int points)
    {
        if (!Spend() || other.Find<Hitpoint>() is not { } part)
        {
            return false;
        }

        for (int i = 0; i < points; i++)
        {
            part.Damage(damage, KnockBack_Force);
        }

        // Timed on the operator, who would stay frozen if the knife were put away meanwhile.
        Operator.animator.Speed = 0;
        Operator.After(pauseDuration, static () => Operator.animator.Speed = 1);
        return true;
    }

    protected override void EndContact() => Spend();

    // The strike lands even while exhaustion keeps the stamina from being spent.
    private static bool Spend()
    {
        bool hasAny = Operator.Stamina > 0;
        Operator.ConsumeStamina(StaminaPerContact);
        return hasAny;
    }
}
