namespace Cordon.Game;

/// <summary>A line from its node to the first thing on the way to the range point.</summary>
public sealed class Laser : Component
{
    public LayerSet WhatToHit;
    public required LineView LR;
    public Node? weaponRange;

    /// <summary>While this is clear the line keeps its last two points.</summary>
    public bool laser_enabled;

    /// <summary>Seconds between refreshes; at 0 the line keeps up with every frame.</summary>
    public float set_Timer;

    private float timer;

    protected override void OnStep()
    {
        timer -= Clock.StepTime;
        if (timer < 0)
        {
            timer = set_Timer;
            Refresh();
        }
    }

    protected override void OnLateFrame()
    {
        if (set_Timer == 0)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (laser_enabled && weaponRange.OrNull() is { Position: var range })
        {
            LR.Points[0] = Node.Position;
            LR.Points[1] = Physics.CastLine(Node.Position, range, WhatToHit, out RayHit hit) ? hit.Point : range;
        }
    }
}
