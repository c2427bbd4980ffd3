namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    private static readonly Vector2 GaugeOffset = new(-2, 10);

    public float Stamina = 100, MaxStamina = 100;

    /// <summary>Regained in a second of neither sprinting nor attacking.</summary>
    public float staminaRecoveryRate = 10;

    /// <summary>Seconds of exhaustion after running dry, and how many of them are left.</summary>
    public float staminaExhaustionCooldown = 2, staminaCooldownTimer;

    public bool isSprinting, isAttacking;

    /// <summary>The gauge above the operator, and the seconds it stays after a change.</summary>
    public Node? Stamina_Indicator;

    public Image? Stamina_fill;
    public float indicatorShowDuration = 2;

    private float previousStamina;
    private float indicatorTimer;

    public bool CanUseStamina => Stamina > 0 && staminaCooldownTimer <= 0;

    public bool IsUsingStamina() => isSprinting || isAttacking;

    /// <summary>Succeeds whenever any stamina can be used, even if the cost is more than is left.</summary>
    public bool ConsumeStamina(float amount)
    {
        if (!CanUseStamina)
        {
            return false;
        }

        Stamina -= amount;
        if (Stamina <= 0)
        {
            (Stamina, staminaCooldownTimer) = (0, staminaExhaustionCooldown);
        }

        return true;
    }

    private void RecoverStamina()
    {
        staminaCooldownTimer = MathF.Max(0, staminaCooldownTimer - Clock.FrameTime);
        if (!IsUsingStamina() && Stamina < MaxStamina)
        {
            Stamina = MathF.Min(Stamina + staminaRecoveryRate * Clock.FrameTime, MaxStamina);
        }
    }

    private void ShowStamina()
    {
        if (Stamina != previousStamina)
        {
            (indicatorTimer, previousStamina) = (indicatorShowDuration, Stamina);
        }

        indicatorTimer -= Clock.FrameTime;
        Stamina_fill?.Fill = Stamina / MaxStamina;
        Stamina_Indicator?.IsOn = indicatorTimer > 0;
        Stamina_Indicator?.Position = Camera.Main.WorldToScreen(Node.Position + GaugeOffset);
    }
}
