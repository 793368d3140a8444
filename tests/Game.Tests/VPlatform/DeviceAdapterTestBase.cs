/*
 * Gives derived tests a device adapter wired to scripted SDKs on the base class's own host. The
 * constructor fills in the settings after the platform base has created them, a test scripts the
 * fakes as it likes, and Adapter() then starts the component for one frame.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

/// <summary>The device adapter in a scene with scripted SDKs and known settings.</summary>
public abstract class DeviceAdapterTestBase : PlatformTestBase
{
    protected readonly FakePlatformSdk Platform = new();
    protected readonly FakeAdSdk Ads = new();
    protected readonly List<string> LoggedIn = new();

    protected DeviceAdapterTestBase()
    {
        Settings.Set("ChannelName", "desk");
        Settings.Set("ClientId", "client18");
        Settings.Set("ClientToken", "token-secret");
        Settings.Set("MediationAppID", "app14");
        Settings.Set("MediationAppKey", "k0123456789abcdef");
        Settings.Set("Mediation_RAD_ID", "rad");
    }

    /// <summary>
    /// Mirrors the values set in the constructor, so a changed setting needs the same change here;
    /// the order of the calls counts as well.
    /// </summary>
    protected static readonly string[] AdInit =
        { "SetChannel desk", "SetSubChannel desk", "SetDebugLog False", "Init app14 k0123456789abcdef", "AddAutoLoad rad" };

    /// <summary>
    /// Call this after scripting the fakes: the object is activated and a frame runs before it
    /// returns.
    /// </summary>
    protected VP_Store_Mediation Adapter()
    {
        var o = new SceneObject("VP");
        o.SetActive(false);
        var a = o.AddComponent<VP_Store_Mediation>();
        a.platformSdk = Platform;
        a.adSdk = Ads;
        o.SetActive(true);
        Host.Frame();
        return a;
    }

    /// <summary>The login state's part: the callback loads the save of the user id.</summary>
    protected void LoadSave(string? uid)
    {
        // The list cannot hold a null, so a missing id shows up as the word "null".
        LoggedIn.Add(uid ?? "null");
        PlayerData.curr = new PlayerData { userId = uid };
    }

    protected void Own(ItemID item) => PlayerData.curr!.AddItem(item, 1);
}
