using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Cordon.Content;

/// <summary>
/// Keeps art to itself. A picture may point into its own document ("#id") and nowhere else: a link to a web address or to a
/// file would make a request, or read a file anywhere, each time it is drawn.
/// </summary>
internal static partial class SvgReferences
{
    /// <summary>Each reference out of the document, with its line: for the content check.</summary>
    public static IEnumerable<(int Line, string Reference)> Outside(string markup)
    {
        XDocument document = Parse(markup);
        foreach (XProcessingInstruction instruction in document.Nodes().OfType<XProcessingInstruction>())
        {
            yield return (LineOf(instruction), $"<?{instruction.Target} {instruction.Data}?>");
        }

        foreach (XElement element in document.Descendants())
        {
            foreach (XAttribute attribute in element.Attributes().Where(ReachesOut))
            {
                yield return (LineOf(attribute), $"<{element.Name.LocalName} {attribute.Name.LocalName}=\"{attribute.Value}\">");
            }

            if (IsStyleSheet(element) && StyleReachesOut(element.Value))
            {
                yield return (LineOf(element), $"<style> {Link().Match(element.Value).Value}".TrimEnd());
            }
        }
    }

    /// <summary>The markup with every reference out of it taken away, and the rest as it was.</summary>
    public static string Confined(string markup)
    {
        XDocument document = Parse(markup);
        document.Nodes().OfType<XProcessingInstruction>().ToList().ForEach(instruction => instruction.Remove());
        foreach (XElement element in document.Descendants().ToList())
        {
            element.Attributes().Where(ReachesOut).ToList().ForEach(attribute => attribute.Remove());
            if (IsStyleSheet(element) && StyleReachesOut(element.Value))
            {
                element.Value = "";
            }
        }

        return document.ToString(SaveOptions.DisableFormatting);
    }

    // A document type is dropped unread: its entities could name files of their own.
    private static XDocument Parse(string markup)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(markup), settings);
        return XDocument.Load(reader, LoadOptions.SetLineInfo | LoadOptions.PreserveWhitespace);
    }

    private static bool ReachesOut(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? !attribute.Value.TrimStart().StartsWith('#') : StyleReachesOut(attribute.Value);

    private static bool IsStyleSheet(XElement element) => element.Name.LocalName == "style";

    private static bool StyleReachesOut(string style) => Link().IsMatch(style);

    private static int LineOf(IXmlLineInfo node) => node.LineNumber;

    /// <summary>A <c>url()</c> that does not start with "#", or an import.</summary>
    [GeneratedRegex("""url\(\s*(?!['"]?\s*#)[^)]*\)?|@import[^;]*""", RegexOptions.IgnoreCase)]
    private static partial Regex Link();
}
