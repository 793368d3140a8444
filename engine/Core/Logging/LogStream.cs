namespace Engine.Logging;

/// <summary>Kinds of log lines.</summary>
public enum LogType { Log, Warning, Error, Exception, Assert }

/// <summary>A receiver of log lines: message, stack trace and kind.</summary>
public delegate void LogReceiver(string message, string stackTrace, LogType type);

/// <summary>
/// The engine's log message stream. Every line goes to each registered receiver on the calling (main)
/// thread, then to the console sink unless it was switched off.
/// </summary>
public static class LogStream
{
    private static readonly List<LogReceiver> Receivers = new();
    private static readonly object Gate = new();

    /// <summary>Writes lines to standard error as well (on by default; tests may turn it off).</summary>
    public static bool ConsoleSink { get; set; } = true;

    /// <summary>Lowest kind written to the console sink.</summary>
    public static LogType ConsoleLevel { get; set; } = LogType.Log;

    public static void AddReceiver(LogReceiver r) { lock (Gate) Receivers.Add(r); }
    public static void RemoveReceiver(LogReceiver r) { lock (Gate) Receivers.Remove(r); }

    public static void Info(string message) => Write(message, "", LogType.Log);
    public static void Warning(string message) => Write(message, "", LogType.Warning);
    public static void Error(string message) => Write(message, "", LogType.Error);
    public static void Exception(Exception e) => Write($"{e.GetType().Name}: {e.Message}", e.StackTrace ?? "", LogType.Exception);

    public static void Write(string message, string stackTrace, LogType type)
    {
        LogReceiver[] copy;
        lock (Gate) copy = Receivers.ToArray();
        foreach (var r in copy)
        {
            try { r(message, stackTrace, type); }
            catch { /* a broken receiver must not break logging */ }
        }
        if (ConsoleSink && type >= ConsoleLevel)
        {
            Console.Error.WriteLine(type == LogType.Log ? message : $"{type}: {message}");
            if (stackTrace.Length > 0 && type >= LogType.Error) Console.Error.WriteLine(stackTrace);
        }
    }

    /// <summary>Removes every receiver (for tests).</summary>
    public static void Reset() { lock (Gate) Receivers.Clear(); ConsoleSink = true; ConsoleLevel = LogType.Log; }
}
