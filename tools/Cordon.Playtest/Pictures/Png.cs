/*
 * Writes a bitmap as a PNG, converted to Rgba8888 first, and creates the folders of its path when
 * they are missing.
 */
using SkiaSharp;

namespace Cordon.Playtest;

internal static class Png
{
    public static void Save(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using SKBitmap plain = picture.Copy(SKColorType.Rgba8888);
        using SKData data = plain.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.AsSpan());
    }
}
