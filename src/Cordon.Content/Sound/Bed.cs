namespace Cordon.Content;

/// <summary>
/// A place's loop that never comes round the same: take after take of its recipe, each with noise and wander of its own,
/// the next blended in over the start of the last as it goes round again.
/// </summary>
internal sealed class Bed(Table<SoundRecipe> recipes, SoundClip first) : ISoundFeed
{
    private const float BlendSeconds = 2f;

    // Between equal power, which keeps noise level, and equal gain, which keeps a steady tone level: each is off by 1.5 dB at most.
    private const float BlendShape = 1.5f;

    private readonly int blend = Samples.In(BlendSeconds);

    // The two last turns made, by the parity of their number, as 16-bit samples: a turn is seconds long, and a new one
    // every time round would be garbage that no collection comes for while the game makes little else.
    private readonly short[][] made = new short[2][];
    private int take;
    private int at;

    public int Read(Span<short> mono)
    {
        ReadOnlySpan<short> playing = Turn(take);
        ReadOnlySpan<short> leaving = take > 0 ? Turn(take - 1) : default;
        for (int i = 0; i < mono.Length; i++, at++)
        {
            if (at == playing.Length)
            {
                Make(++take);
                leaving = playing;
                playing = Turn(take);
                at = 0;
            }

            if (at < Math.Min(blend, Math.Min(playing.Length, leaving.Length)))
            {
                (float rise, float fall) = MathF.SinCos(MathF.PI / 2f * at / blend);
                mono[i] = SoundClip.Stored((playing[at] * MathF.Pow(rise, BlendShape) + leaving[at] * MathF.Pow(fall, BlendShape)) / short.MaxValue);
            }
            else
            {
                mono[i] = playing[at];
            }
        }
        return mono.Length;
    }

    // The first turn is the clip that is made ahead with the other sounds, so that a place is heard as soon as it opens.
    private ReadOnlySpan<short> Turn(int number) => number == 0 ? first.Prepare() : made[number % 2];

    /// <summary>One turn of the loop, closed on itself, so that the last one goes on smoothly while the next comes in.</summary>
    private void Make(int number)
    {
        var plan = new SoundPlan(recipes, first.Name, number);
        using var rendered = new Scratch(plan.Frames);
        plan.Render(rendered.Span);
        short[] turn = made[number % 2] is { } old && old.Length == plan.Frames ? old : made[number % 2] = new short[plan.Frames];
        for (int i = 0; i < turn.Length; i++)
            turn[i] = SoundClip.Stored(rendered.Span[i]);
    }
}
