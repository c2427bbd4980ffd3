namespace Cordon.Playtest;

/// <summary>A step could not be played, or the game was not as expected.</summary>
public sealed class PlaytestException(string message, Exception? cause = null) : Exception(message, cause);
