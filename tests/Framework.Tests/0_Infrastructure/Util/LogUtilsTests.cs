/*
 * Checks what the log helpers write by reading the lines captured in Logs. Development mode is the
 * switch: without it plain lines, warnings and dictionary tables are dropped, with it they appear
 * behind their tag in brackets. The tables are compared line by line, because their column widths
 * depend on the content.
 */
using Engine.Logging;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Util;

public class LogUtilsTests : EngineTest
{
    [Fact]
    public void Outside_development_mode_only_errors_and_exceptions_are_written()
    {
        ExpectLoggedExceptions();
        LogUtils.Log("A", "info");
        LogUtils.LogWarning("A", "warn");
        LogUtils.LogDictionary("A", new Dictionary<string, string?> { ["k"] = "v" });
        LogUtils.LogError("A", "B");
        LogUtils.LogException("A", new InvalidOperationException("boom"));

        // The error line carries its tag, but the exception line holds just the type and message,
        // without the tag A.
        Assert.Equal(new[] { ("[A]B", LogType.Error), ("InvalidOperationException: boom", LogType.Exception) }, Logs.Lines);
    }

    [Fact]
    public void In_development_mode_lines_are_tag_in_brackets_then_message()
    {
        Utils.DevelopmentMode = true;
        LogUtils.Log("BlockGenerator", "hello");
        LogUtils.LogWarning("RongLuCtrl", "careful");

        Assert.Equal(new[] { ("[BlockGenerator]hello", LogType.Log), ("[RongLuCtrl]careful", LogType.Warning) }, Logs.Lines);
    }

    [Fact]
    public void Statics_reset_turns_development_mode_off()
    {
        Utils.DevelopmentMode = true;
        Engine.Statics.ResetAll();
        // The engine is started again after the reset, so the flag is read, through isEditor, in a
        // fresh run.
        using var restarted = Engine.Hosting.EngineStartup.StartHeadless(NoModules);
        Assert.False(Utils.isEditor());
    }

    [Fact]
    public void Dictionary_table_pads_to_the_widest_cell_and_writes_null()
    {
        Utils.DevelopmentMode = true;
        LogUtils.LogDictionary("T", new Dictionary<string, string?> { ["a"] = null });

        // The whole table is a single log message, so it is split at the line breaks, and the tag
        // stands on its first line alone.
        var lines = Logs.Lines.Single().Message.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // A column is as wide as its widest cell plus 2: Key gives 3 + 2 = 5 and Value gives 5 + 2
        // = 7, the header being wider here than a and null.
        Assert.Equal(new[]
        {
            "[T]+-----+-------+",
            "|Key  |Value  |",
            "+-----+-------+",
            "|a    |null   |",
            "+-----+-------+",
        }, lines);
    }

    [Fact]
    public void Dictionary_table_widens_for_long_cells_and_reports_an_empty_map()
    {
        Utils.DevelopmentMode = true;
        LogUtils.LogDictionary("T", new Dictionary<string, string?> { ["longkey"] = "x", ["b"] = "longvalue" });
        LogUtils.LogDictionary("T", null);

        var lines = Logs.Lines[0].Message.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Here the cells outgrow the headers: longkey gives 7 + 2 = 9 and longvalue 9 + 2 = 11.
        // The data rows start at index 3, after rule, header and rule.
        Assert.Equal("[T]+---------+-----------+", lines[0]);
        Assert.Equal("|longkey  |x          |", lines[3]);
        Assert.Equal("|b        |longvalue  |", lines[4]);
        Assert.Equal("[T]Dictionary is empty or null", Logs.Lines[1].Message);
    }
}
