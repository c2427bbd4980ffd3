namespace Cordon.Game;

/// <summary>The operator's health in the wave mode, where it stands in for the vitals.</summary>
public sealed class Player_Health : Component
{
    private const float HealAmount = 5;
    private const float BarInterval = 0.1f;
    private const int HoldLayer = 1;

    public float baseHealth = 100;
    public float currentHealth;

    /// <summary>What one bite takes.</summary>
    public float biteDamage = 1;

    public Image? healthBar_WorldSpace;

    /// <summary>What is seen of the operator. Only this is removed after death, since the rest of him runs the game.</summary>
    public required Node Figure;

    public bool Dead;

    /// <summary>Seconds between the death pose and the figure's removal.</summary>
    public float waitTime = 5;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void Heal() => currentHealth += currentHealth < baseHealth ? HealAmount : 0;

    public void CheckHealth() => healthBar_WorldSpace?.Fill = currentHealth * 0.01f;

    /// <summary>Leaves the body lying as it is.</summary>
    public void Die()
    {
        Dead = true;
        Log.Info("DEAD");
        Operator.animator.Enabled = false;
        Node.Get<PlayerInput>().Enabled = false;
        Node.Get<PlayerMovement>().Enabled = false;
        Node.Get<Collider>().Enabled = false;

        // With nothing left to hold it up, the body would fall through the floor.
        Node.Get<Body>().Kind = BodyKind.Kinematic;
        Node.Tag = Tags.Untagged;
    }

    protected override void OnCreate()
    {
        Published.Set(this);
        currentHealth = baseHealth;
    }

    protected override void OnStart() => Every(BarInterval, CheckHealth);

    protected override void OnStep()
    {
        if (currentHealth > 0 && !Operator.isdead)
        {
            return;
        }

        // A pickup that reaches him as he falls does not bring him back.
        (currentHealth, Operator.isdead) = (0, true);
        Operator.animator.SetBool("Dead", true);
        Operator.animator.WeighLayer(HoldLayer, 0);
        Operator.animator.WeighLayer(OperatorAnimation.CloseQuartersLayer, 0);
        waitTime -= Clock.StepTime;
        Figure.IsOn = waitTime >= 0;
    }
}
