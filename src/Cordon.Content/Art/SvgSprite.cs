using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Cordon.Content;

/// <summary>A sprite kept in an SVG file, measured from the root element's attributes.</summary>
internal sealed class SvgSprite(string name, Box artBounds, string path) : Sprite(name, artBounds)
{
    public string Path { get; } = path;

    /// <summary>Where the named points are written, for faults that concern them.</summary>
    public SourceLine PointsSource { get; private init; }

    public static SvgSprite Read(string name, string path)
    {
        try
        {
            using var root = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            root.MoveToContent();
            string density = name.Split('/')[0] switch { "scenery" => "1.5", "ui" => "1", _ => "3" };
            var file = $"art/{name}.svg";
            int pointsLine = root.MoveToAttribute("data-points") ? ((IXmlLineInfo)root).LineNumber : 1;
            root.MoveToElement();
            var sprite = new SvgSprite(name, Attribute(name, root, "viewBox", "", ViewBox), path)
            {
                PointsSource = new SourceLine(file, pointsLine),
                ArtPoints = Attribute(name, root, "data-points", "", Points),
                Density = Attribute(name, root, "data-density", density, text => Positive(Number(text))),
                Slice = Attribute(name, root, "data-slice", "0", Number),
            };

            // To the end, so that a tag closed wrongly far down is found here and not when the picture is first drawn.
            while (root.Read())
            {
            }

            return sprite;
        }
        catch (XmlException fault)
        {
            throw new ContentException($"art/{name}.svg:{fault.LineNumber}: not well-formed XML: {WithoutPlace(fault)}", fault);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"art/{name}.svg: {fault.Message}", fault);
        }
    }

    // The reader ends its message with the line and position, which the fault's line already gives.
    private static string WithoutPlace(XmlException fault)
    {
        int place = fault.Message.LastIndexOf(" Line ", StringComparison.Ordinal);
        return place > 0 ? fault.Message[..place].TrimEnd('.') : fault.Message;
    }

    /// <summary>Whether any shape is of the class.</summary>
    public bool HasShapesOf(string shapeClass) =>
        XDocument.Load(Path).Descendants().Any(shape => (string?)shape.Attribute("class") == shapeClass);

    /// <summary>The same picture with only the shapes of a class, or with all but those.</summary>
    public Sprite Filtered(string newName, string shapeClass, bool only)
    {
        var document = XDocument.Load(Path);
        List<XElement> marked = [.. document.Descendants().Where(shape => (string?)shape.Attribute("class") == shapeClass)];
        (only ? marked.SelectMany(shape => shape.Parent!.Elements()).Except(marked) : marked).Remove();
        return new Sprite(newName, ArtBounds) { Density = Density, Markup = document.ToString() };
    }

    private static T Attribute<T>(string name, XmlReader root, string key, string fallback, Func<string, T> parse)
    {
        string text = root.GetAttribute(key) ?? fallback;
        try
        {
            return parse(text);
        }
        catch (FormatException fault)
        {
            throw new ContentException($"art/{name}.svg:{((IXmlLineInfo)root).LineNumber}: {key}: cannot use '{text}'", fault);
        }
    }

    // SVG's y runs downward and the game's upward.
    private static Box ViewBox(string text) => Numbers(text) is [var x, var y, var width, var height]
        ? new Box(x, -y - height, Positive(width), Positive(height))
        : throw new FormatException();

    private static Dictionary<string, Vector2> Points(string text)
    {
        Dictionary<string, Vector2> points = [];
        foreach (string entry in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(':') is not [var point, var at] || Numbers(at) is not [var x, var y]
                || !points.TryAdd(point, new Vector2(x, -y)))
            {
                throw new FormatException();
            }
        }

        return points;
    }

    private static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), Number);

    // SVG writes its numbers one way, whatever the player's language.
    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float Positive(float value) => value > 0 ? value : throw new FormatException();
}
