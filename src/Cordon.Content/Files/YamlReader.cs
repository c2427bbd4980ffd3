/*
 * Reads the parser's event stream by recursive descent into a tree of content values. Read checks
 * the stream and document framing, and ReadValue dispatches to ReadList and ReadMap, which call it
 * back for their contents. The anchors and the last key read are shared along the way. Syntax
 * errors surface in Read, which turns them into faults with a line and, where it can, a key.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Cordon.Content;

/// <summary>Turns the text of one YAML file into values that remember their lines.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentValue> anchors = [];
    /// <summary>
    /// Names the key in a fault when the line itself shows none; it is the latest key read, at
    /// whatever depth.
    /// </summary>
    private string lastKey = "";

    public ContentValue Read()
    {
        try
        {
            parser.Consume<StreamStart>();
            // A file with no document in it is an empty value rather than an error.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new EmptyValue(new SourceLine(file, 1));
            var value = ReadValue(Here());
            parser.Consume<DocumentEnd>();
            return parser.Accept<StreamEnd>(out _) ? value : throw Here().Fault("", "a file holds only one document");
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            // The scanner reports some unclosed brackets without a position.
            var source = e is YamlException yaml ? new SourceLine(file, (int)yaml.Start.Line) : LastRead();
            // The word in the message is not enough: a line from there on must really be indented
            // by a tab, or the general message is used.
            if (e.Message.Contains("tab", StringComparison.Ordinal) && IndentedByTab(source.Line) is { } tabbed)
                throw new SourceLine(file, tabbed).Fault(KeyOn(tabbed), "a tab indents this line; indent with spaces", e);
            var why = e is YamlException ? e.Message : "a bracket or a quote opened here is not closed";
            throw source.Fault(KeyOn(source.Line), $"bad syntax: {why}", e);
        }
    }

    // The scanner blames a tab on the line before it, or on the start of the map that it is in.
    private int? IndentedByTab(int from)
    {
        var lines = text.Split('\n');
        // Lines count from 1 and the array from 0: from 3 starts at index 2, and a hit there
        // returns 3. A line of 0 is treated as 1.
        for (var i = Math.Max(from, 1) - 1; i < lines.Length; i++)
        {
            if (lines[i].TakeWhile(char.IsWhiteSpace).Contains('\t'))
                return i + 1;
        }
        return null;
    }

    // The scanner reads ahead, so it can fail on a line whose key has not been handed over yet.
    private string KeyOn(int line) =>
        text.Split('\n').ElementAtOrDefault(line - 1)?.Split(':') is [var key, _, ..] ? key.Trim(' ', '\t', '-', '{') : lastKey;

    private SourceLine LastRead() => new(file, (int)(parser.Current?.Start.Line ?? 1));

    private SourceLine Here()
    {
        // Accept only looks: it makes sure an event is loaded as Current without consuming it, so
        // the line is that of what comes next.
        parser.Accept<ParsingEvent>(out _);
        return LastRead();
    }

    private ContentValue ReadValue(SourceLine source)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // The copy takes the line of the alias, while the values nested in it are shared and
            // keep the lines of the anchor.
            return anchors.TryGetValue(alias.Value, out var anchored)
                ? anchored with { Source = source }
                : throw source.Fault(lastKey, $"unknown anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        // Only a plain null, ~ or nothing is empty; a quoted "null" stays text.
        ContentValue value = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new EmptyValue(source),
            Scalar scalar => new TextValue(source, scalar.Value),
            SequenceStart => ReadList(source),
            _ => ReadMap(source),
        };
        // Stored once the value is complete, so an alias inside its own anchor is unknown. An
        // anchor written again replaces the earlier one for later aliases.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = value;
        return value;
    }

    private ListValue ReadList(SourceLine source)
    {
        var list = new ListValue(source, []);
        while (!parser.TryConsume<SequenceEnd>(out _))
            list.Items.Add(ReadValue(Here()));
        return list;
    }

    private MapValue ReadMap(SourceLine source)
    {
        var map = new MapValue(source, []);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // Taken before the key is consumed, so a value that starts further down still reports
            // the line of its key.
            var keySource = Here();
            var key = parser.Consume<Scalar>().Value;
            // Set before the value is read, so that an unknown anchor under this key is blamed on
            // it.
            lastKey = key;
            map.Add(key, ReadValue(keySource));
        }
        return map;
    }
}
