using System.Runtime.InteropServices;

namespace Cordon.Engine;

/// <summary>Hears that particles met a node in this frame, and where. The points are valid only during the call.</summary>
public delegate void ParticleTouch(Node other, ReadOnlySpan<Vector2> points);

public sealed partial class ParticleEmitter
{
    // A bouncing particle is put this far off the surface, and lies still once it rebounds slower than this.
    private const float Clearance = 0.02f;
    private const float RestingSpeed = 1.5f;

    private readonly List<(Node Node, Vector2 Point)> touches = [];
    private readonly List<Vector2> points = [];

    /// <summary>Raised once a frame for each node that was touched, however many particles touched it.</summary>
    public event ParticleTouch? Touched;

    private void MoveAll()
    {
        WindField? wind = Style.Wind > 0 ? World.System<WindField>() : null;
        float kept = MathF.Exp(-Style.Drag * Clock.FrameTime);
        Span<Particle> all = Particles;
        int living = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += particle.AgePerFrame;
            if (Style.Attached)
            {
                (particle.Position, particle.Rotation) = (Node.Position, Node.Rotation);
            }
            else if (!particle.IsAtRest)
            {
                Vector2 push = (wind?.At(particle.Position) ?? default) * Style.Wind - new Vector2(0, Style.Gravity);
                particle.Velocity = (particle.Velocity + push * Clock.FrameTime) * kept;
                Move(ref particle);
            }

            if (particle.Age < 1)
            {
                all[living++] = particle;
            }
        }

        particles.RemoveRange(living, particles.Count - living);
    }

    private void Move(ref Particle particle)
    {
        Vector2 to = particle.Position + particle.Velocity * Clock.FrameTime;
        particle.Rotation += particle.Spin * Clock.FrameTime;
        if (Style.CollidesWith == default || !Physics.CastLine(particle.Position, to, Style.CollidesWith, out RayHit hit))
        {
            particle.Position = to;
            return;
        }

        touches.Add((hit.Node, hit.Point));
        particle.Position = hit.Point + hit.Normal * Clearance;
        particle.Velocity = Vector2.Reflect(particle.Velocity, hit.Normal) * Style.Bounce;
        particle.Spin *= Style.Bounce;
        particle.IsAtRest = particle.Velocity.Length() < RestingSpeed;
        particle.Age = Style.Bounce > 0 ? particle.Age : 1;
    }

    // After all have moved, since a listener may play this emitter again or switch it off.
    private void ReportTouches()
    {
        while (touches.Count > 0)
        {
            Node other = touches[0].Node;
            int left = 0;
            points.Clear();
            for (int i = 0; i < touches.Count; i++)
            {
                if (touches[i].Node == other)
                {
                    points.Add(touches[i].Point);
                }
                else
                {
                    touches[left++] = touches[i];
                }
            }

            touches.RemoveRange(left, touches.Count - left);
            Touched?.Invoke(other, CollectionsMarshal.AsSpan(points));
        }
    }
}
