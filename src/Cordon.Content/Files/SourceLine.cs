namespace Cordon.Content;

/// <summary>Where something is written: a path within the content folder and a line counted from 1.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public ContentException Fault(string key, string message, Exception? cause = null) =>
        new(key.Length == 0 ? $"{this}: {message}" : $"{this}: {key}: {message}", cause);

    public override string ToString() => $"{File}:{Line}";
}
