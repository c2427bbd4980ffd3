namespace Cordon.Game;

/// <summary>The fixed walk stick. Its knob is its own node, and rests wherever that stood at the last <c>StartPos</c>.</summary>
public sealed class Joystick : Stick
{
    protected override Node Knob => Node;

    protected override void OnStart() => StartPos();
}
