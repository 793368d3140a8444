/*
 * Checks how log lines reach their receivers: in the order the receivers were added, past one that
 * throws, and no longer after removal. The file receiver is tested on a real file in a temporary
 * folder, with a fixed clock so that the stamp can be compared.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LogStreamTests : IDisposable
{
    /// <summary>
    /// Unique to each test instance and not created here, so the file receiver has to make the
    /// folder itself.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "log-" + Guid.NewGuid().ToString("N"));

    public LogStreamTests()
    {
        Engine.Statics.ResetAll();
        LogStream.ConsoleSink = false;
    }

    public void Dispose()
    {
        Engine.Statics.ResetAll();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void EveryReceiverGetsTheLineInOrderEvenAfterOneThrows()
    {
        var got = new List<string>();
        LogReceiver broken = (_, _, _) => throw new InvalidOperationException();
        LogReceiver second = (m, s, t) => got.Add($"2 {t} {m} {s}");
        LogStream.AddReceiver((m, _, t) => got.Add($"1 {t} {m}"));
        // Placed between the two others, so the second can get its line only if the exception is
        // contained.
        LogStream.AddReceiver(broken);
        LogStream.AddReceiver(second);

        LogStream.Write("坏了", "at X", LogType.Exception);
        LogStream.RemoveReceiver(second);
        LogStream.Warning("w");

        Assert.Equal(new[] { "1 Exception 坏了", "2 Exception 坏了 at X", "1 Warning w" }, got);
    }

    [Fact]
    public void FileReceiverAppendsStampedLinesWithStackTracesOfErrors()
    {
        var path = Path.Combine(_dir, "game.log");
        var at = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // The level lets the error through and drops the info line. Leaving the block detaches the
        // receiver, so the last error is not in the file.
        using (new FileLogReceiver(path, () => at) { Level = LogType.Warning }.Attach())
        {
            LogStream.Info("skipped");
            LogStream.Write("出错", "at Y", LogType.Error);
        }
        LogStream.Error("after detach");

        Assert.Equal(new[] { "2026-01-02 03:04:05.000 Error: 出错", "at Y" }, File.ReadAllLines(path));
    }
}
