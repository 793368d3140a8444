/*
 * Prepares a VP_Store_Mediation on a host supplied by the caller, with fake SDKs whose call lists
 * can be read afterwards. The constructor writes the settings, Adapter() then builds and starts
 * the component, and LoadSave can be passed as the login callback.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

/// <summary>The device adapter in a scene with scripted SDKs and known settings, on a platform test's host.</summary>
internal sealed class DeviceAdapterScene
{
    private readonly HeadlessHost _host;

    public readonly FakePlatformSdk Platform = new();
    public readonly FakeAdSdk Ads = new();
    public readonly List<string> LoggedIn = new();

    public DeviceAdapterScene(HeadlessHost host, EngineSettings settings)
    {
        _host = host;
        settings.Set("ChannelName", "desk");
        settings.Set("ClientId", "client18");
        settings.Set("ClientToken", "token-secret");
        settings.Set("MediationAppID", "app14");
        settings.Set("MediationAppKey", "k0123456789abcdef");
        settings.Set("Mediation_RAD_ID", "rad");
    }

    /// <summary>
    /// The ad SDK calls expected for the settings above, in order; the one channel name fills both
    /// channel calls. Change the two together.
    /// </summary>
    public static readonly string[] AdInit =
        { "SetChannel desk", "SetSubChannel desk", "SetDebugLog False", "Init app14 k0123456789abcdef", "AddAutoLoad rad" };

    public VP_Store_Mediation Adapter()
    {
        var o = new SceneObject("VP");
        // Both fakes must be in place before the component wakes, hence the inactive object.
        o.SetActive(false);
        var a = o.AddComponent<VP_Store_Mediation>();
        a.platformSdk = Platform;
        a.adSdk = Ads;
        o.SetActive(true);
        _host.Frame();
        return a;
    }

    /// <summary>The login state's part: the callback loads the save of the user id.</summary>
    public void LoadSave(string? uid)
    {
        // A null id is listed as the text "null", but the save keeps the real null.
        LoggedIn.Add(uid ?? "null");
        PlayerData.curr = new PlayerData { userId = uid };
    }

    /// <summary>
    /// Needs a current save, and adds to what it already holds.
    /// </summary>
    public void Own(ItemID item) => PlayerData.curr!.AddItem(item, 1);
}
