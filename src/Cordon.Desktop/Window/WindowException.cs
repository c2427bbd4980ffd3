namespace Cordon.Desktop;

/// <summary>The machine lacks something that the window needs. The message says what, in one line.</summary>
public sealed class WindowException(string message, Exception? cause = null) : Exception(message, cause);
