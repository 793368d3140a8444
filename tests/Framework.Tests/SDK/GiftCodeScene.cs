/*
 * Builds the state that gift code tests start from and offers short ways to enter a code and read
 * the outcome. The constructor stores the settings and pins the clock before adding the helper,
 * then loads the save, and only then the service, which takes its used codes from that save. Use
 * collects granted items in Got.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Settings;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

/// <summary>A loaded save, the local table, the web client and the gift API on an SDK test's loopback server.</summary>
internal sealed class GiftCodeScene
{
    /// <summary>
    /// The caller's own list, not a copy, so Tips also sees messages added after construction.
    /// </summary>
    private readonly List<BusMsg> _sent;

    public const string Table = "cdk,item,count\nCODE1,Gold,5\nCODE1,Heart,9\nONLY,Clubs,1";
    public const string Device = "3F2504E0-4F89-11D3-9A0C-0305E82C3301";
    public readonly StoreGiftHelper Helper;
    public GiftCodeService Service = null!;
    public readonly List<List<ItemGiftVo>> Got = new();
    public int Saves;

    public GiftCodeScene(HeadlessHost host, EngineSettings settings, List<BusMsg> sent)
    {
        _sent = sent;
        settings.Set("GiftApiUrl", "https://gift.example.com");
        settings.Set("ClientId", "cid18");
        settings.Set("GiftNonce", "n0nc3");
        host.ManualTime!.UtcNow = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        host.Frame();
        Helper = new SceneObject("Gift").AddComponent<StoreGiftHelper>();
        LoadSave();
        Service = GiftCodeService.LoadData(Table, Device);
    }

    public PlayerData Save => PlayerData.curr!;

    public void LoadSave()
    {
        PlayerData.curr = null;
        PlayerData.Load("p1");
        // The handler hangs on one save object, so it is attached again after each load; Saves
        // keeps counting across loads.
        Save.onSavedEvt += _ => Saves++;
    }

    public void Use(string code) => Service.Try2Use(code, Got.Add);

    /// <summary>The tip texts opened so far.</summary>
    public List<string> Tips()
    {
        var r = new List<string>();
        foreach (var m in _sent)
            if (m.name == Evts.ExecUrl) r.Add(m.dataStr!);
        return r;
    }

    public static string Tip(string msg) => "UI://UI_Tipes/Open?title=未能领取&msg=" + Uri.EscapeDataString(msg);
}
