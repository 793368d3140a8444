/*
 * Serves as a base class for gift code tests that want the prepared state as inherited members.
 * Settings and clock come first, then the helper, the save and finally the service, which reads
 * its used codes from the loaded save. A test enters codes through Use and reads results from Got,
 * Save and Tips.
 */
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

/// <summary>A loaded save, the local table, the web client and the gift API on the loopback server.</summary>
public abstract class GiftCodeTestBase : SdkTestBase
{
    /// <summary>
    /// CODE1 appears twice, which lets a test tell the first row, 5 Gold, from the second, 9 Heart.
    /// </summary>
    protected const string Table = "cdk,item,count\nCODE1,Gold,5\nCODE1,Heart,9\nONLY,Clubs,1";
    protected const string Device = "3F2504E0-4F89-11D3-9A0C-0305E82C3301";
    protected readonly StoreGiftHelper Helper;
    protected GiftCodeService Service = null!;
    protected readonly List<List<ItemGiftVo>> Got = new();
    protected int Saves;

    protected GiftCodeTestBase()
    {
        Settings.Set("GiftApiUrl", "https://gift.example.com");
        Settings.Set("ClientId", "cid18");
        Settings.Set("GiftNonce", "n0nc3");
        Host.ManualTime!.UtcNow = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Host.Frame();
        Helper = new SceneObject("Gift").AddComponent<StoreGiftHelper>();
        LoadSave();
        Service = GiftCodeService.LoadData(Table, Device);
    }

    protected PlayerData Save => PlayerData.curr!;

    protected void LoadSave()
    {
        // Emptied first, so that Save can only be what Load brings in.
        PlayerData.curr = null;
        PlayerData.Load("p1");
        Save.onSavedEvt += _ => Saves++;
    }

    protected void Use(string code) => Service.Try2Use(code, Got.Add);

    /// <summary>The tip texts opened so far.</summary>
    protected List<string> Tips()
    {
        var r = new List<string>();
        foreach (var m in Sent)
            if (m.name == Evts.ExecUrl) r.Add(m.dataStr!);
        return r;
    }

    protected static string Tip(string msg) => "UI://UI_Tipes/Open?title=未能领取&msg=" + Uri.EscapeDataString(msg);
}
