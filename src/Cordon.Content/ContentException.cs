namespace Cordon.Content;

/// <summary>A fault in a content file. The message names the file and, where known, the line and the key.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
