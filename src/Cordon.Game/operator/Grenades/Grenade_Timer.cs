namespace Cordon.Game;

/// <summary>Shows the grenades left or the cooldown.</summary>
public sealed class Grenade_Timer : Component
{
    /// <summary>Show the count rather than the cooldown.</summary>
    public bool count;

    private Label txt = null!;
    private float shown = float.NaN;

    protected override void OnCreate() => txt = Node.Get<Label>();

    protected override void OnStep()
    {
        PlayerInput input = PlayerInput.SharedInstance;
        float value = MathF.Max(0, count ? input.grenade_count : input.Cooldown);
        if (value != shown)
        {
            shown = value;
            txt.Text = count ? $"{value:0}" : value > 0 ? $"{value:0.0}" : "";
        }
    }
}
