/*
 * Turns the particles in flight into quads on the draw list, with size and colour worked out
 * afresh from each one's age. Bounds and Draw both go through SizeOf, so a change in growth
 * reaches the two alike. Announce lists the style's sprites at the ArtScale that Draw also passes,
 * and does so on its first call only.
 */
namespace Cordon.Engine;

public sealed partial class ParticleEmitter
{
    private bool announced;

    public override Box Bounds
    {
        get
        {
            (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref readonly Particle particle in Particles)
            {
                // Stretch counts in full on both sides, since Draw lengthens a streak by the same
                // amount.
                var reach = new Vector2(2 * SizeOf(particle) + particle.Velocity.Length() * Style.Stretch);
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            }

            // Without particles min is still above max, so that pair must not become a box.
            return particles.Count == 0 ? default : new Box(min, max);
        }
    }

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        foreach (ref readonly Particle particle in Particles)
        {
            Box art = particle.Sprite.Bounds;
            float size = SizeOf(particle);
            bool streaks = Style.Stretch > 0 && particle.Velocity != Vector2.Zero;
            Vector2 right = streaks ? particle.Velocity.Unit() : Maths.Direction(particle.Rotation);
            // Negative Facing mirrors the sprite; a streak ignores it. Size 1, speed 10 and
            // Stretch 0.1 give a length of 2.
            float length = streaks ? size + particle.Velocity.Length() * Style.Stretch : size * particle.Facing;
            var up = new Vector2(-right.Y, right.X);
            // Up is divided by the width too, which keeps the art's proportions.
            Quad corners = Quad.Placed(art, particle.Position, right * length / art.Width, up * size / art.Width);
            Colour colour = Style.ColourAt(particle.Age);
            float scale = ArtScale(particle.Sprite, projection);
            list.Add(particle.Sprite, projection.ToScreen(corners), DrawList.Whole, colour, colour, scale);
        }
    }

    internal override void Announce(Frame frame, in Projection projection)
    {
        for (int i = 0; !announced && i < Style.Sprites.Count; i++)
        {
            frame.Upcoming.Add((Style.Sprites[i], ArtScale(Style.Sprites[i], projection)));
        }

        announced = true;
    }

    // Puffs swell fast and then linger.
    private float SizeOf(in Particle particle) => particle.Size * Maths.Mix(1, Style.Growth, particle.Age * (2 - particle.Age));

    // One middling scale for all particles, so that growing ones do not ask for their sprite at every size.
    private float ArtScale(Sprite sprite, in Projection projection) =>
        Style.Size.Max * (1 + Style.Growth) / 2 * projection.Scale / sprite.ArtBounds.Width;
}
