namespace Cordon.Game;

/// <summary>
/// Where a hand or a foot goes. It rests at its home; clips draw it toward named holds by weights from 0 to 1
/// and shift it by x and y, so that one clip fits every weapon.
/// </summary>
public sealed class Reach(Func<Vector2> home) : Component, IAnimatable
{
    private readonly List<Hold> holds = [];
    private Vector2 shift;

    public Reach Toward(string name, Func<Vector2> worldPoint)
    {
        holds.Add(new Hold(name, worldPoint));
        return this;
    }

    public Channel? FindChannel(string name) => name switch
    {
        Channel.X => new Channel(() => shift.X, x => shift.X = x),
        Channel.Y => new Channel(() => shift.Y, y => shift.Y = y),
        _ => holds.Find(hold => hold.Name == name) is { } hold ? new Channel(() => hold.Weight, w => hold.Weight = w) : null,
    };

    public void Place()
    {
        Vector2 rest = home();
        Vector2 pull = Vector2.Zero;
        float total = 0;
        foreach (Hold hold in holds)
        {
            if (hold.Weight > 0)
            {
                pull += (hold.Point() - rest) * hold.Weight;
                total += hold.Weight;
            }
        }

        Node.Position = rest + pull / MathF.Max(1, total);
        Node.LocalPosition += shift;
    }

    private sealed record Hold(string Name, Func<Vector2> Point)
    {
        public float Weight { get; set; }
    }
}
