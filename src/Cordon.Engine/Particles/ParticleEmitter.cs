/*
 * Runs an effect from play to the death of its last particle. Play reaches each active emitter on
 * the node and below, and Release, at once or after the style's delay, starts the emission time
 * and emits the burst. OnLateFrame then emits at the style's rate, moves what is in flight and
 * reports touches, in that order, so a new particle moves in the frame of its birth. Stop ends
 * only the emission, while disabling also drops the particles.
 */
using System.Runtime.InteropServices;

namespace Cordon.Engine;

/// <summary>Emits particles into the world. Unless their style attaches them, moving the emitter does not move them.</summary>
public sealed partial class ParticleEmitter : View
{
    /// <summary>
    /// Oldest first: Emit appends, and MoveAll keeps the order when it closes the gaps left by the
    /// dead.
    /// </summary>
    private readonly List<Particle> particles;
    private float secondsLeft;
    /// <summary>
    /// The fraction of a particle carried to the next frame: 2.5 due emits 2 and leaves 0.5.
    /// </summary>
    private float owed;

    public ParticleEmitter(ParticleStyle style)
    {
        Style = style;
        particles = new(style.UsualCount);
        Layer = DrawLayer.Effects;
    }

    public ParticleStyle Style { get; set; }
    public bool PlaysOnEnable { get; init; }
    public int Count => particles.Count;
    public bool IsPlaying => secondsLeft > 0 || particles.Count > 0;

    /// <summary>
    /// A view of the list's own storage, so writes through it stick. Do not add or remove particles
    /// while using it.
    /// </summary>
    private Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Plays this emitter and those below it, which are the layers of one effect.</summary>
    public void Play() => ForLayers(Node, static emitter => emitter.PlayAlone());

    /// <summary>Ends the emission here and below. Particles in flight live on.</summary>
    public void Stop() => ForLayers(Node, static emitter => emitter.secondsLeft = 0);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
        {
            PlayAlone();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        particles.Clear();
        secondsLeft = 0;
    }

    protected internal override void OnLateFrame()
    {
        if (secondsLeft > 0)
        {
            secondsLeft -= Clock.FrameTime;
            for (owed += Style.Rate * Clock.FrameTime; owed >= 1; owed--)
            {
                Emit();
            }
        }

        if (particles.Count > 0)
        {
            MoveAll();
            ReportTouches();
        }
    }

    private static void ForLayers(Node node, Action<ParticleEmitter> action)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter { Enabled: true, Node.IsActive: true } emitter)
            {
                action(emitter);
            }
        }

        // Children are searched even where this node's own emitter was passed over.
        for (int i = 0; i < node.Children.Count; i++)
        {
            ForLayers(node.Children[i], action);
        }
    }

    private void PlayAlone()
    {
        if (Style.Delay > 0)
        {
            After(Style.Delay, Release);
        }
        else
        {
            Release();
        }
    }

    private void Release()
    {
        // Without a rate the time stays 0, or the endless default Duration would keep IsPlaying
        // true after a burst has died.
        secondsLeft = Style.Rate > 0 ? Style.Duration : 0;
        for (int i = 0; i < Style.Burst; i++)
        {
            Emit();
        }
    }

    private void Emit()
    {
        if (particles.Count >= Style.Capacity)
        {
            particles.RemoveAt(0);
        }

        Dice dice = World.Dice;
        // Applied before the turn by Node.Right, so the heading flips along the node's own axes.
        var mirror = new Vector2(Node.Scale.X < 0 ? -1 : 1, Node.Scale.Y < 0 ? -1 : 1);
        Vector2 heading = Maths.Direction(Style.Direction + Style.Cone * dice.Between(-0.5f, 0.5f));
        Vector2 offset = Style.Area * new Vector2(dice.Between(-0.5f, 0.5f), dice.Between(-0.5f, 0.5f));
        // AgePerFrame is fixed at birth and at most 0.5, so even the shortest life outlasts the
        // move in its first frame.
        particles.Add(new Particle
        {
            Sprite = dice.Pick(Style.Sprites),
            Position = Node.Position + offset.Rotated(Node.Right),
            Velocity = (heading * mirror).Rotated(Node.Right) * Style.Speed.Draw(dice),
            Rotation = Node.Rotation + Style.Rotation.Draw(dice) * Node.Handedness,
            Spin = Style.Spin.Draw(dice) * Node.Handedness,
            Size = Style.Size.Draw(dice),
            Facing = mirror.X,
            AgePerFrame = Clock.FrameTime / MathF.Max(Style.Lifetime.Draw(dice), 2 * Clock.FrameTime),
        });
    }
}
