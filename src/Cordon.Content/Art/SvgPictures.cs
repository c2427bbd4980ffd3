using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg;
using Svg.Model.Services;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Cordon.Content;

/// <summary>Parses each sprite's SVG once, on whichever thread first needs it.</summary>
internal static class SvgPictures
{
    private static readonly ConditionalWeakTable<Sprite, Lazy<SKPicture>> Parsed = [];

    public static SKPicture Of(Sprite sprite) => Parsed.GetValue(sprite, key => new Lazy<SKPicture>(() => Parse(key))).Value;

    private static SKPicture Parse(Sprite sprite)
    {
        try
        {
            // Not disposed: that would take the picture with it.
            var svg = new SKSvg();
            svg.Settings.TypefaceProviders = [new GameTypefaces()];
            string markup = SvgReferences.Confined(sprite is SvgSprite file ? File.ReadAllText(file.Path) : sprite.Markup ?? "");
            SvgDocument document = SvgService.FromSvg(markup) ?? throw new FormatException("it is not an SVG document");

            // The picture's size is rounded to whole units; the view box must fill it all the same.
            document.AspectRatio = new SvgAspectRatio(SvgPreserveAspectRatio.none);
            return svg.FromSvgDocument(document) ?? throw new FormatException("there is nothing to draw");
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            throw new ContentException($"art/{sprite.Name}.svg: {fault.Message}", fault);
        }
    }

    private sealed class GameTypefaces : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string name, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            Fonts.Shared.Face(weight switch
            {
                >= SKFontStyleWeight.SemiBold => FontWeight.Bold,
                >= SKFontStyleWeight.Medium => FontWeight.Medium,
                _ => FontWeight.Regular,
            });
    }
}
