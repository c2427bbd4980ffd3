namespace Cordon.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The program's log. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string line) => Written?.Invoke(LogLevel.Info, line);

    public static void Warning(string line) => Written?.Invoke(LogLevel.Warning, line);

    public static void Error(string line) => Written?.Invoke(LogLevel.Error, line);
}
