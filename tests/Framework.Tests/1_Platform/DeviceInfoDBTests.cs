/*
 * Checks how the device id and the app information are fetched through the platform bridge, kept
 * in static caches and, for a generated id, written to the preference store. The constructor
 * replaces settings, bridge and store, and a test then adjusts the bridge or the settings before
 * its first read, because later reads may come from a cache. The remaining tests cover the desktop
 * bridge, messages to the host and the developer display.
 */
using System.Text.RegularExpressions;
using Engine.Settings;
using Engine.Storage;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Platform;

public class DeviceInfoDBTests : EngineTest
{
    private readonly FakeBridge _bridge = new();
    private readonly MemoryPreferenceStore _store = new();

    public DeviceInfoDBTests()
    {
        // These three are static and are read by the code under test, so they have to be in place
        // before a test makes its first call.
        EngineSettings.Current = new EngineSettings();
        AndroidUtils.Bridge = _bridge;
        Preferences.Store = _store;
    }

    /// <summary>
    /// The id need not be blank or a known word as a whole: "x n/a" is refused for what it
    /// contains.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("unknown")]
    [InlineData("ab0000cd")]
    [InlineData("x n/a")]
    public void An_unusable_system_id_gives_a_stored_guid_that_the_next_run_reads_back(string systemId)
    {
        _bridge.DeviceId = systemId;
        var id = DeviceInfoDB.GetDeviceID();
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), id);
        Assert.Equal(id, _store.GetString(DeviceInfoDB.PrefKey));
        Assert.Equal(id, DeviceInfoDB.GetDeviceID());

        DeviceInfoDB.deviceUniqueID = null; // a new process over the same store
        // The cache is empty and the system id is still unusable, so an equal id can only have
        // come from the store; a new GUID would differ.
        Assert.Equal(id, DeviceInfoDB.GetDeviceID());
    }

    [Fact]
    public void The_generated_id_is_saved_at_once()
    {
        // This store fills Saved in Save alone, so the test fails if the id is set but not saved.
        var store = new SavingStore();
        Preferences.Store = store;
        var id = DeviceInfoDB.GetDeviceID();
        Assert.Equal(id, store.Saved);
    }

    [Fact]
    public void A_usable_system_id_is_the_device_id_and_nothing_is_stored()
    {
        _bridge.DeviceId = "8f3c19ab77e2";
        Assert.Equal("8f3c19ab77e2", DeviceInfoDB.GetDeviceID());
        // A usable system id can be asked for again, so no copy is written to the store.
        Assert.False(_store.HasKey(DeviceInfoDB.PrefKey));
    }

    [Fact]
    public void Development_mode_is_always_debug_6_and_caches_nothing()
    {
        EngineSettings.Current.DevelopmentMode = true;
        Assert.Equal("Debug_6", DeviceInfoDB.GetDeviceID());
        // The fixed debug id must not linger in the cache or the store, where a later normal run
        // would take it for the real one.
        Assert.Null(DeviceInfoDB.deviceUniqueID);
        Assert.False(_store.HasKey(DeviceInfoDB.PrefKey));
    }

    [Fact]
    public void The_app_information_is_read_once_and_both_version_fields_hold_the_version_text()
    {
        EngineSettings.Current.Set("ChannelName", "desk");
        var a = AppInfoDB.GetFromPlatform();
        Assert.Same(a, AppInfoDB.GetFromPlatform());
        // Both version fields take the bridge's version name, 1.2.3; its version code, 12, appears
        // in neither.
        Assert.Equal(("1.2.3", "1.2.3", "desk", "com.example.fish"), (a.verCode, a.verCodeStr, a.channelName, a.packageName));
    }

    [Fact]
    public void A_platform_that_cannot_tell_the_package_gives_a_complete_record_and_one_error()
    {
        // Makes GetPackageName throw. The failure becomes one logged error and a placeholder name,
        // and the record is cached all the same: the second read returns the same object and adds
        // no second error.
        _bridge.PackageError = new InvalidOperationException("no activity");
        var a = AppInfoDB.GetFromPlatform();
        Assert.Equal(AppInfoDB.UnknownPackageName, a.packageName);
        Assert.Equal("1.2.3", a.verCode);
        Assert.Same(a, AppInfoDB.GetFromPlatform());
        Assert.Equal(new[] { "[AppInfoDB]GetPackageName fail: no activity" }, Logs.Of(Engine.Logging.LogType.Error));
    }

    [Fact]
    public void The_desktop_tells_its_version_and_package_from_the_settings()
    {
        // The desktop bridge looks its package and version up in the settings under its own keys,
        // so the test sets them first.
        EngineSettings.Current.Set(DesktopPlatformBridge.PackageNameKey, "com.studio.fishvoyage");
        EngineSettings.Current.Set(DesktopPlatformBridge.VersionKey, "2.0.1");
        var d = new DesktopPlatformBridge();
        Assert.Equal("com.studio.fishvoyage", d.GetPackageName());
        Assert.Equal("2.0.1", d.GetVersionName());
        // The desktop has no system id, and the empty text is one of the values that lead to a
        // generated GUID.
        Assert.Equal("", d.GetSystemDeviceId());
        var facts = d.GetSystemInfo();
        Assert.Equal(19, facts.Count);
        // Position counts as well as content: the facts come in a fixed order, from index 0 to
        // index 18.
        Assert.Equal("GraphicsAPI", facts.GetAt(0).Key);
        Assert.Equal("Resolution", facts.GetAt(18).Key);
        Assert.Matches("^[0-9]+x[0-9]+$", facts["Resolution"]);
    }

    [Fact]
    public void Platform_messages_take_at_most_four_texts_and_reach_no_host_on_the_desktop()
    {
        var o = new Engine.Scene.SceneObject("Plat");
        var p = o.AddComponent<CommonPlatInterfaceMgr>();
        Assert.Same(p, CommonPlatInterfaceMgr.Instance);
        // The number of texts is checked even where no host would receive them: five throw here,
        // while the two below are accepted and simply go nowhere.
        var e = Assert.Throws<ArgumentException>(() => p.SendPlatformMsg(7, "a", "b", "c", "d", "e"));
        Assert.Equal("SendPlatformMsg.p参数过多，max=4,curr=5", e.Message);
        p.SendPlatformMsg(7, "a", "b");
        Assert.Empty(_bridge.Sent); // only a phone has a host activity
    }

    [Fact]
    public void The_developer_display_logs_every_fact_and_shows_the_first_19()
    {
        EngineSettings.Current.DevelopmentMode = true;
        var o = new Engine.Scene.SceneObject("Info");
        var label = o.AddComponent<Engine.UI.Label>();
        o.AddComponent<DeviceInfoStr>();
        // The label sits on the same object as the display, and a frame has to run before its text
        // is read.
        Host.Frame();
        var lines = DeviceInfoStr.Lines();
        // The fake bridge reports two facts, yet there are 20 lines, so facts it leaves out do not
        // shorten the list.
        Assert.Equal(20, lines.Count);
        Assert.Equal("Graphics API: Fake", lines[0]);
        Assert.Equal("Resolution: 1080x1920", lines[19]);
        // GetRange stops before index 19, so the resolution line is logged but not shown. Each
        // shown line ends in a line feed, the last one included.
        Assert.Equal(string.Concat(lines.GetRange(0, 19).Select(l => l + "\n")), label.Text);
        Assert.Equal(20, Logs.Of(Engine.Logging.LogType.Log).Count(l => l.StartsWith("[DeviceInfoStr]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Passes reads and writes on to a memory store and, on Save, notes the device id held at that
    /// moment. Saved stays null until Save is called.
    /// </summary>
    private sealed class SavingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();
        public string? Saved;
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public void Save() => Saved = _inner.GetString(DeviceInfoDB.PrefKey);
    }
}
