/*
 * Turns a RIFF wave file into one float array and its rate, and writes such samples out as 16-bit
 * mono. Reading walks the chunks in file order, keeps the layout from the format chunk in locals,
 * and passes the bytes of the first data chunk to Mono, which decodes and averages them. The
 * format chunk must therefore come before the data. No state is kept between calls.
 */
namespace Cordon.Playtest;

/// <summary>Reads and writes the plain wave files that a sound driver records: 16-bit or 32-bit float, any channels.</summary>
public static class WaveFile
{
    /// <summary>The samples of every channel averaged into one, within [-1, 1], and the rate.</summary>
    public static (float[] Samples, int Rate) ReadMono(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        string riff = Tag(reader);
        reader.ReadInt32();
        if (riff != "RIFF" || Tag(reader) != "WAVE")
            throw new PlaytestException($"{path} is not a wave file");
        (int format, int channels, int rate, int bits) = (0, 0, 0, 0);
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            string chunk = Tag(reader);
            long size = reader.ReadUInt32();
            // Fixed before the body is read, so the jump at the loop's end does not depend on how
            // much of the chunk was consumed.
            long next = reader.BaseStream.Position + size;
            if (chunk == "fmt ")
            {
                format = reader.ReadUInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // An extensible header keeps the true format at the start of its sub-format.
                if (format == 0xFFFE && size >= 40)
                {
                    // Sixteen bytes are read by now; skipping the extension size, valid bits and
                    // channel mask (2 + 2 + 4) reaches the sub-format at byte 24.
                    reader.ReadBytes(8);
                    format = reader.ReadUInt16();
                }
            }
            else if (chunk == "data")
            {
                // A recording cut short leaves the size it was given when it began.
                size = Math.Min(size, reader.BaseStream.Length - reader.BaseStream.Position);
                return (Mono(reader.ReadBytes((int)size), format, channels, bits, path), rate);
            }

            reader.BaseStream.Position = next;
        }

        throw new PlaytestException($"{path} holds no samples");
    }

    public static void WriteMono(string path, ReadOnlySpan<float> samples, int rate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, then two per sample.
        writer.Write(36 + 2 * samples.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(2 * rate);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(2 * samples.Length);
        // Clamping first keeps the scaled value within a short: 1.5 is written as 32767.
        foreach (float sample in samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }

    private static string Tag(BinaryReader reader) => System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4));

    private static float[] Mono(byte[] data, int format, int channels, int bits, string path)
    {
        bool isFloat = format == 3 && bits == 32;
        // Data met before any format chunk arrives here with zeros and is refused too.
        if (!isFloat && !(format == 1 && bits == 16) || channels < 1)
            throw new PlaytestException($"{path}: only 16-bit and 32-bit float samples are read, not format {format} of {bits} bits");
        int width = bits / 8;
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames.
        var mono = new float[data.Length / width / channels];
        for (int frame = 0; frame < mono.Length; frame++)
        {
            float sum = 0;
            for (int channel = 0; channel < channels; channel++)
            {
                int at = (frame * channels + channel) * width;
                sum += isFloat ? BitConverter.ToSingle(data, at) : BitConverter.ToInt16(data, at) / (float)short.MaxValue;
            }

            mono[frame] = sum / channels;
        }

        return mono;
    }
}
