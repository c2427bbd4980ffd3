namespace Cordon.Content;

public enum Wave
{
    /// <summary>Even hiss.</summary>
    Noise,

    /// <summary>Scattered ticks, <see cref="SoundLayer.Hz"/> a second: grit, splinters, tearing.</summary>
    Crackle,
    Sine,
    Saw,

    /// <summary>A struck body: the <see cref="SoundLayer.Partials"/> ring, and the higher ones die sooner.</summary>
    Ring,
}

/// <summary>A wave, sent through filters and an envelope. Times are in seconds and frequencies in hertz.</summary>
public sealed record SoundLayer
{
    /// <summary>Another recipe, whose layers take the place of a wave of this layer's own.</summary>
    public string? Use { get; init; }

    /// <summary>What sounds.</summary>
    public Wave Wave { get; init; }

    /// <summary>The layer's peak relative to the other layers, in decibels.</summary>
    public float Gain { get; init; }

    /// <summary>Multiplies the layer's frequencies.</summary>
    public float Pitch { get; init; } = 1f;

    /// <summary>Multiplies the length of each stroke.</summary>
    public float Stretch { get; init; } = 1f;

    /// <summary>When the layer starts.</summary>
    public float At { get; init; }

    /// <summary>Time to reach full strength.</summary>
    public float Attack { get; init; } = 0.0005f;

    /// <summary>Time at full strength.</summary>
    public float Hold { get; init; }

    /// <summary>Time to die away by 60 dB. Every layer that sounds a wave of its own says it.</summary>
    public float? Decay { get; init; }

    /// <summary>Holds for as long as the note is held or, in a loop, throughout.</summary>
    public bool Sustain { get; init; }

    /// <summary>The wave's frequency, or a crackle's ticks a second. Every wave but noise says it; a tuned one at A4, 440.</summary>
    public float? Hz { get; init; }

    /// <summary>What <see cref="Hz"/> is once the recipes have been checked, which holds each layer that sounds to say it.</summary>
    public float Frequency => Hz ?? 0f;

    /// <summary>What <see cref="Decay"/> is once the recipes have been checked.</summary>
    public float DecayTime => Decay ?? 0f;

    /// <summary>The frequency that the wave glides to; 0 to stay.</summary>
    public float To { get; init; }

    /// <summary>How long the glide and the filter sweep take; 0 for the whole layer.</summary>
    public float Glide { get; init; }

    /// <summary>A ring's frequencies, as multiples of <see cref="Hz"/>.</summary>
    public float[] Partials { get; init; } = [1f];

    /// <summary>Adds two copies of a sine or saw, this fraction above and below, for width.</summary>
    public float Detune { get; init; }

    /// <summary>How far the frequency swings five times a second, as a fraction.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far the frequency wanders at random, as a fraction: the rasp of a throat.</summary>
    public float Rasp { get; init; }

    /// <summary>How many times a second the strength changes at random (cloth, gusts); 0 for steady.</summary>
    public float Flutter { get; init; }

    /// <summary>Cuts what lies above; 0 for no cut.</summary>
    public float Lowpass { get; init; }

    /// <summary>Cuts what lies below; 0 for no cut.</summary>
    public float Highpass { get; init; }

    /// <summary>Keeps only what lies around these frequencies. Two or three make a vowel.</summary>
    public float[] Bands { get; init; } = [];

    /// <summary>How narrow the bands are: 0.7 is broad, 10 whistles.</summary>
    public float Q { get; init; } = 1f;

    /// <summary>The factor that the low-pass and the bands have moved by at the end of the glide.</summary>
    public float Sweep { get; init; } = 1f;

    /// <summary>How many times the layer is struck.</summary>
    public int Repeat { get; init; } = 1;

    /// <summary>Time from one stroke to the next.</summary>
    public float Every { get; init; }

    /// <summary>Decibels that each stroke is weaker than the one before.</summary>
    public float Fade { get; init; }

    /// <summary>How irregular the strokes are in time, pitch and strength, from 0 to 1.</summary>
    public float Scatter { get; init; }
}
