namespace Cordon.Game;

/// <summary>Turns the state of the on-screen controls into the operator's actions, once every physics step.</summary>
public sealed partial class PlayerInput : Component
{
    private const float KickRise = 0.3f;
    private const float KickFall = 0.1f;
    private const float PinnedFall = 0.01f;

    public required StateMachine anim;
    public required OPERATOR_Manager OM;
    public required PlayerMovement c_movement;
    public required Android_Controls Android_controls;

    /// <summary>The last values of the walk axes.</summary>
    public float horizontal, Vertical_Input;

    /// <summary>The weight of the kick layer.</summary>
    public float kick;

    /// <summary>An enemy is inside the near trigger.</summary>
    public bool enemyClose;

    /// <summary>A countdown that the clips see as "Pinned".</summary>
    public float enemyClose_time;

    public static PlayerInput SharedInstance => Published.Get<PlayerInput>();

    /// <summary>A uniform integer in [a, b).</summary>
    public static int GenerateRandomInt(int a, int b) => World.Current.Dice.Between(a, b);

    public static float GenerateRandomFloat(float a, float b) => World.Current.Dice.Between(a, b);

    protected override void OnStart() => Published.Set(this);

    protected override void OnStep()
    {
        horizontal = World.Input.Axes[StickAxes.Horizontal];
        Vertical_Input = World.Input.Axes[StickAxes.Vertical];
        c_movement.Move(horizontal);
        anim.SetFloat("crouch", Vertical_Input);
        grenade_count = c_inventory.Current_Grenades;
        BlendKick();
        ThrowGrenadeIfAsked();
        Stick_dist = Vector2.Distance(Aim_Stick.Position, Aim_Treshold.Position);
        if (Aim_Stick.IsActive && Aim_Treshold.IsActive)
        {
            if (WaitsForReload())
            {
                return;
            }

            Attack();
        }

        enemyClose_time -= enemyClose_time > 0 ? PinnedFall : 0;
        anim.SetFloat("Pinned", enemyClose_time);
    }

    private void BlendKick()
    {
        kick = Android_controls.kick ? kick + (kick < 1 ? KickRise : 0) : MathF.Max(0, kick - KickFall);
        anim.WeighLayer(OperatorAnimation.KickLayer, kick);
        anim.SetFloat("kick", kick);
    }
}
