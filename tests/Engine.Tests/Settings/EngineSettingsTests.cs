/*
 * Checks how engine settings are put together from a JSON file, environment variables and
 * command-line arguments, and how bad input is reported. Load writes the given JSON to a temporary
 * file and reads it back with a made-up environment, so a test controls all three sources. Tests
 * of bad input collect log messages through a LogStream receiver, which has to be added before
 * loading because the message is logged while the file or the environment is read. They then check
 * both sides: the bad value is dropped with one clear message, and the good values beside it still
 * count.
 */
using System.Collections;
using Engine.Logging;
using Engine.Settings;
using Engine.Testing;

namespace Engine.Tests.Settings;

public sealed class EngineSettingsTests : EngineTest
{
    /// <summary>
    /// A fresh GUID in the name gives each test instance its own folder, so tests cannot overwrite
    /// one another's settings file.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "settings-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_dir, "settings.json");

    public EngineSettingsTests() : base(NoModules) => Directory.CreateDirectory(_dir);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Without env an empty table is passed, so the test supplies no variables at all. A second
    /// call in the same test overwrites the file of the first.
    /// </summary>
    private EngineSettings Load(string json, IDictionary? env = null, params string[] args)
    {
        File.WriteAllText(FilePath, json);
        return EngineSettings.Load("FISHVOYAGE_", args, FilePath, env ?? new Hashtable());
    }

    [Fact]
    public void FileValuesAreTypedAndTheEnvironmentWins()
    {
        // FISHVOYAGE_GIFT_HOST overrides "Gift.Host": the prefix is dropped, the dot matches an
        // underscore and case is ignored. OTHER_MAXFPS lacks the prefix, so MaxFps stays 60.
        var s = Load("""
            { "Gift.Host": "http://file", "MaxFps": 60, "Volume": 0.5, "Music": true, "Name": "鱼" }
            """, new Hashtable { ["FISHVOYAGE_GIFT_HOST"] = "http://env", ["FISHVOYAGE_EXTRA"] = "x", ["OTHER_MAXFPS"] = "1" });

        Assert.Equal("http://env", s.GetString("Gift.Host"));
        Assert.Equal("x", s.GetString("extra"));
        Assert.Equal(60, s.GetInt("maxfps"));
        Assert.Equal(0.5f, s.GetFloat("Volume"));
        Assert.True(s.GetBool("Music"));
        Assert.Equal("鱼", s.GetString("Name"));
        // The text is present but is not a number, so the caller's fallback is returned just as
        // for a missing key.
        Assert.Equal(7, s.GetInt("Name", 7));
        Assert.Equal("dflt", s.GetString("Missing", "dflt"));
    }

    // The environment's values are held to the same rule as the file's ("maybe" once read as false unsaid).
    [Theory]
    [InlineData("maybe")]
    [InlineData("1")]
    [InlineData("")]
    public void ADevelopmentModeFromTheEnvironmentThatIsNotTrueOrFalseIsNamedAndTheDefaultKept(string value)
    {
        var lines = new List<string>();
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver((m, _, _) => lines.Add(m));

        var s = Load("""{ "DevelopmentMode": true }""", new Hashtable { ["FISHVOYAGE_DEVELOPMENTMODE"] = value, ["FISHVOYAGE_HOST"] = "h" });

        Assert.True(s.DevelopmentMode); // the file's value stands
        Assert.Equal("h", s.GetString("Host"));
        // Exactly one message: the refused variable is reported once, and the accepted
        // FISHVOYAGE_HOST adds none.
        var line = Assert.Single(lines);
        Assert.Equal("The setting \"DEVELOPMENTMODE\" from the environment variable FISHVOYAGE_DEVELOPMENTMODE is ignored: expected true or false, got another text; its default is kept.", line);
        // Surrounding spaces and case do not matter. The file is empty here, so true can only have
        // come from the variable.
        Assert.True(Load("{}", new Hashtable { ["FISHVOYAGE_DEVELOPMENTMODE"] = " TRUE " }).DevelopmentMode);
    }

    /// <summary>
    /// Either source is enough by itself: the flag works with an empty file and the setting works
    /// without arguments. Arguments other than the flag, such as "--frames 3", do not switch the
    /// mode on.
    /// </summary>
    [Theory]
    [InlineData("{}", new string[0], false)]
    [InlineData("{}", new[] { "--dev" }, true)]
    [InlineData("""{ "DevelopmentMode": true }""", new string[0], true)]
    [InlineData("""{ "DevelopmentMode": "no" }""", new[] { "--frames", "3" }, false)]
    public void DevelopmentModeComesFromTheFlagOrTheSetting(string json, string[] args, bool expected)
    {
        Assert.Equal(expected, Load(json, null, args).DevelopmentMode);
    }

    [Fact]
    public void SecretsAreMaskedEverywhereTheyAreShown()
    {
        // One key is made secret by the file's "Secrets" list, although its value comes from the
        // environment; the other is marked by a call after loading, so masking has to take effect
        // when the settings are shown.
        var s = Load("""{ "Secrets": ["AnalyticsKey"], "Host": "h" }""",
            new Hashtable { ["FISHVOYAGE_ANALYTICSKEY"] = "s3cr3t", ["FISHVOYAGE_TOKEN"] = "t0ken" });
        s.MarkSecret("Token");

        // Masking concerns display only: code asking for the value still gets the real one.
        Assert.Equal("s3cr3t", s.GetString("AnalyticsKey"));
        Assert.True(s.IsSecret("analyticskey"));
        var dump = s.ToString();
        Assert.DoesNotContain("s3cr3t", dump);
        Assert.DoesNotContain("t0ken", dump);
        Assert.Contains("Host = h", dump);
        Assert.DoesNotContain("s3cr3t", s.Describe("AnalyticsKey"));
        Assert.Equal("h", s.Describe("Host"));
    }

    [Fact]
    public void ADamagedFileIsLoggedWithoutItsContentAndSkipped()
    {
        var lines = new List<string>();
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver((m, _, _) => lines.Add(m));

        // The JSON breaks off after a complete first entry. That entry is dropped as well, so a
        // damaged file contributes nothing, while the environment is still applied.
        var s = Load("""{ "Key": "s3cr3t", """, new Hashtable { ["FISHVOYAGE_HOST"] = "h" });

        Assert.Equal("h", s.GetString("Host"));
        Assert.False(s.Has("Key"));
        var line = Assert.Single(lines);
        Assert.Contains(FilePath, line);
        // The message may name the file but not quote it, since a settings file can hold secrets.
        Assert.DoesNotContain("s3cr3t", line);
    }

    /// <summary>
    /// Each row pairs one bad value with a good "Host". In the last row the nested "Host" must not
    /// leak out: the outer "h" is what GetString returns.
    /// </summary>
    [Theory]
    [InlineData("""{ "PreferencesPath": ["a","b"], "Host": "h" }""", "PreferencesPath", "expected one text, number or true/false, got a list")]
    [InlineData("""{ "FontPath": 12, "Host": "h" }""", "FontPath", "expected a file path as text, got a number")]
    [InlineData("""{ "DevelopmentMode": "maybe", "Host": "h" }""", "DevelopmentMode", "expected true or false, got another text")]
    [InlineData("""{ "DevelopmentMode": 1, "Host": "h" }""", "DevelopmentMode", "expected true or false, got a number")]
    [InlineData("""{ "Gift": { "Host": "x" }, "Host": "h" }""", "Gift", "expected one text, number or true/false, got an object")]
    public void AValueOfTheWrongKindIsNamedWithWhatWasExpectedAndTheDefaultKept(string json, string key, string expected)
    {
        var lines = new List<string>();
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver((m, _, _) => lines.Add(m));

        var s = Load(json);

        Assert.False(s.Has(key));
        Assert.False(s.DevelopmentMode);
        Assert.Equal("h", s.GetString("Host")); // the rest of the file still counts
        var line = Assert.Single(lines);
        Assert.Contains("\"" + key + "\"", line);
        Assert.Contains(expected, line);
        Assert.Contains("its default is kept", line);
    }

    /// <summary>
    /// Lines are counted from 1: the second text has its missing colon after "B" on the third line.
    /// EndsWith also ensures that nothing from the file is quoted after the reason.
    /// </summary>
    [Theory]
    [InlineData("""["a", "b"]""", "it must hold one JSON object of settings, not a list")]
    [InlineData("{\n\"A\": 1,\n\"B\" 2 }", "invalid JSON at line 3")]
    public void AFileOfTheWrongShapeSaysWhatItHoldsAndASyntaxErrorItsLine(string json, string expected)
    {
        var lines = new List<string>();
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver((m, _, _) => lines.Add(m));
        Load(json);
        Assert.EndsWith(expected, Assert.Single(lines));
    }

    [Theory]
    [InlineData("PreferencesPath")]
    [InlineData("AssetsPath")]
    [InlineData("FontPath")]
    public void APathSettingHoldingNulIsRefusedNamingTheSetting(string key)
    {
        var lines = new List<string>();
        // Only errors are collected, so messages of other kinds cannot disturb the check at the
        // end.
        LogReceiver receiver = (m, _, t) => { if (t == LogType.Error) lines.Add(m); };
        LogStream.AddReceiver(receiver);
        try
        {
            var s = Load("{\"" + key + "\":\"a\\u0000b\",\"Other\":\"x\"}");
            Assert.Equal("", s.GetPath(key));
            Assert.Equal("/fallback", s.GetPath(key, "/fallback"));
            Assert.Equal("x", s.GetPath("Other"));
            // DefaultRoot is given no settings, unlike DefaultPath below, so these are made
            // current before it is called.
            EngineSettings.Current = s;
            // Start-up reads these two: neither may fail on the refused value.
            Assert.DoesNotContain('\0', Engine.Resources.FileResourceLoader.DefaultRoot());
            Assert.DoesNotContain('\0', Engine.Storage.SqlitePreferenceStore.DefaultPath(s, "FishVoyage"));
        }
        finally { LogStream.RemoveReceiver(receiver); }
        Assert.Contains("The setting \"" + key + "\" is ignored: it holds a character that no path may contain (such as NUL).", lines);
    }

    [Fact]
    public void CurrentCanBeReplacedAndIsForgottenOnReset()
    {
        var mine = new EngineSettings();
        mine.Set("Host", "h");
        EngineSettings.Current = mine;
        Assert.Same(mine, EngineSettings.Current);
        Engine.Statics.ResetAll();
        // Nothing loads settings by itself any more: after the reset there are none until a host gets some.
        Assert.Throws<InvalidOperationException>(() => EngineSettings.Current);
    }
}
