namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    /// <summary>The volume of the world's sounds; gunfire lowers it.</summary>
    public float hearing = 1;

    public float MaxLowHearing = 0.2f;

    /// <summary>Regained in each physics step.</summary>
    public float hearingRecoverSpeed = 0.001f;

    public void Deafen(float amount)
    {
        if (hearing > MaxLowHearing)
        {
            hearing -= amount;
        }
    }

    private void RecoverHearing()
    {
        if (hearing < 1)
        {
            hearing += hearingRecoverSpeed;
        }
    }
}
