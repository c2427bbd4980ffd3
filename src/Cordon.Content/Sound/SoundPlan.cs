using NWaves.Filters;

namespace Cordon.Content;

/// <summary>A recipe worked out into strokes. Planning is cheap and fixes the length; rendering is the slow part.</summary>
internal sealed class SoundPlan
{
    private const float SeamSeconds = 0.5f;
    private const float EndFadeSeconds = 0.004f;
    private const float JitterDecibels = 20f;
    private const float ScatterDecibels = 8f;
    private const float ScatterPitch = 0.25f;

    private readonly List<Stroke> strokes = [];
    private readonly Table<SoundRecipe> recipes;
    private readonly SoundRecipe recipe;
    private readonly Random random;
    private readonly float jitter;
    private readonly float held;

    /// <param name="pitch">Multiplies every frequency, to play a note.</param>
    /// <param name="held">Seconds for which that note is held.</param>
    public SoundPlan(Table<SoundRecipe> recipes, string name, int variation, float pitch = 1f, float held = 0f)
    {
        this.recipes = recipes;
        recipe = recipes[name];
        // string.GetHashCode differs from run to run.
        random = new Random(name.Aggregate(variation, (hash, letter) => unchecked(hash * 31 + letter)));
        // A recipe of one clip sounds as written; any further take strays like a variation.
        jitter = recipe.Variations > 1 || variation > 0 ? recipe.Jitter : 0f;
        this.held = IsLoop ? recipe.Loop + SeamSeconds : held;
        Add(recipe, 0f, pitch * Stray(jitter), Stray(jitter), 0f);
        Frames = Samples.In(IsLoop ? recipe.Loop : strokes.Max(stroke => stroke.Start + stroke.Duration));
    }

    public int Frames { get; }

    private bool IsLoop => recipe.Loop > 0f;

    /// <param name="sum"><see cref="Frames"/> samples of silence.</param>
    public void Render(Span<float> sum)
    {
        foreach (Stroke stroke in strokes)
        {
            using var scratch = new Scratch(Samples.In(stroke.Duration));
            Span<float> samples = scratch.Span;
            StrokeRenderer.Render(samples, stroke);
            if (IsLoop && stroke.Layer.Sustain)
                samples = CloseSeam(samples, stroke.Layer.Wave is Wave.Noise or Wave.Crackle);
            int start = Samples.In(stroke.Start);
            int count = IsLoop ? samples.Length : Math.Min(samples.Length, Frames - start);
            for (int i = 0; i < count; i++)
                sum[(start + i) % Frames] += samples[i];
        }

        Saturate(sum);
        RemoveOffset(sum);
        if (!IsLoop)
            Samples.FadeOut(sum, Samples.In(EndFadeSeconds));
        Samples.Normalise(sum, recipe.Level);
    }

    private void Add(SoundRecipe part, float start, float pitch, float stretch, float gain)
    {
        pitch *= part.Pitch;
        stretch *= part.Stretch;
        foreach (SoundLayer layer in part.Layers.Values)
        {
            float layerPitch = pitch * layer.Pitch * Stray(jitter / 2f);
            float layerGain = gain + layer.Gain + random.Signed() * jitter * JitterDecibels;
            for (int n = 0; n < layer.Repeat; n++)
            {
                float at = start + stretch * (layer.At + layer.Every * (n + layer.Scatter * random.NextSingle()));
                float strokePitch = layerPitch * Stray(layer.Scatter * ScatterPitch);
                float strokeGain = layerGain - n * layer.Fade - layer.Scatter * random.NextSingle() * ScatterDecibels;
                if (layer.Use is { } used)
                    Add(recipes[used], at, strokePitch, stretch * layer.Stretch, strokeGain);
                else
                    strokes.Add(new Stroke(layer, at, strokePitch, stretch * layer.Stretch, strokeGain, held, random.Next()));
            }
        }
    }

    private float Stray(float fraction) => 1f + random.Signed() * fraction;

    /// <summary>Blends what runs past the loop's end into its start. Noise adds up by power, a tone by amplitude.</summary>
    private Span<float> CloseSeam(Span<float> samples, bool noisy)
    {
        int seam = Math.Min(Samples.In(SeamSeconds), Math.Min(Frames, samples.Length - Frames));
        for (int i = 0; i < seam; i++)
        {
            (float rise, float fall) = MathF.SinCos(MathF.PI / 2f * i / seam);
            samples[i] = samples[i] * (noisy ? rise : rise * rise) + samples[Frames + i] * (noisy ? fall : fall * fall);
        }
        return samples[..Frames];
    }

    private void Saturate(Span<float> sum)
    {
        if (recipe.Drive <= 0f)
            return;
        Samples.Normalise(sum, recipe.Drive);
        for (int i = 0; i < sum.Length; i++)
            sum[i] = MathF.Tanh(sum[i]);
    }

    private void RemoveOffset(Span<float> sum)
    {
        var filter = new DcRemovalFilter(0.997);
        // A loop goes round once first, so that the filter meets its start as it left its end.
        for (int i = 0; IsLoop && i < sum.Length; i++)
            filter.Process(sum[i]);
        for (int i = 0; i < sum.Length; i++)
            sum[i] = filter.Process(sum[i]);
    }
}
