/*
 * Drags an on-screen stick with a simulated pointer and reads the outcome from the input axes and
 * the knob's position. The constructor builds the stick from two plates and runs a frame before a
 * test pulls it.
 */
namespace Cordon.Tests;

public sealed class StickTests : WidgetTest
{
    private readonly Controls_Movement stick;

    public StickTests()
    {
        Widget area = Canvas.AddGroup("Area");
        stick = area.Node.Add(new Controls_Movement
        {
            JoyStick_Outer = area.AddPlate("Ring", Colour.White),
            JoyStick_Inner = area.AddPlate("Knob", Colour.White),
        });
        World.RunFrame();
    }

    private Vector2 Axes => new(World.Input.Axes[StickAxes.Horizontal], World.Input.Axes[StickAxes.Vertical]);

    /// <summary>
    /// The range is 100 pixels. Fractions are cut towards zero, so -30.7 becomes -30 and gives
    /// -0.3, and a longer pull keeps its direction: (300, 400) shrinks to (60, 80).
    /// </summary>
    [Theory]
    [InlineData(AxisOption.Both, 250, 0, 1, 0)]
    [InlineData(AxisOption.Both, -30.7f, 20.9f, -0.3f, 0.2f)]
    [InlineData(AxisOption.Both, 300, 400, 0.6f, 0.8f)]
    [InlineData(AxisOption.OnlyVertical, 300, 50, 0, 0.5f)]
    public void ADragPublishesWholePixelsWithinTheRange(AxisOption axes, float x, float y, float horizontal, float vertical)
    {
        stick.axesToUse = axes;
        Pull(new Vector2(500, 400), new Vector2(x, y));
        AssertNear(new Vector2(horizontal, vertical), Axes);
        AssertNear(new Vector2(500, 400) + Axes * 100, stick.JoyStick_Inner.Node.Position);
        LetGo();
        Assert.Equal((Vector2.Zero, false), (Axes, stick.JoyStick_Inner.Enabled));
    }

    [Fact]
    public void AResetStickIgnoresTheFingerThatIsStillOnIt()
    {
        Pull(new Vector2(500, 400), new Vector2(80, 0));
        stick.ResetControls();
        // The finger moves without having been lifted, which must not press the stick again.
        World.Input.MovePointer(new Vector2(700, 400));
        World.RunFrame();
        Assert.Equal((Vector2.Zero, false), (Axes, stick.Pressed));
    }
}
