namespace TavrixFrameworkV3;

/// <summary>
/// Redeems typed gift codes: a code of the local table grants its item once per save; any other code goes
/// to the game platform's gift API.
/// </summary>
public class GiftCodeService
{
    public const string TAG = "GiftCodeService";
    public const string SaveKey = "GiftCodeService";

    public static GiftCodeService? Instance;

    /// <summary>The GiftCodeService; throws naming it when none is set.</summary>
    public static GiftCodeService Current => Engine.ManagerFront.Require(Instance, "GiftCodeService.LoadData sets it at login");

    public readonly GiftCodeCfgVo[] giftCodeCfgVos;
    public readonly List<string> usedCDKs;
    public readonly string storeUserid;

    static GiftCodeService() => Engine.Statics.Register(() => Instance = null);

    /// <summary>
    /// Reads the local table and this save's used codes. A table without rows means no local codes, and a
    /// damaged one is logged and ignored, so neither stops the login.
    /// </summary>
    public GiftCodeService(string json, string characterId)
    {
        giftCodeCfgVos = ReadTable(json);
        usedCDKs = PlayerData.curr?.TryGet(SaveKey, new List<string>()) ?? new List<string>();
        storeUserid = characterId;
    }

    public static GiftCodeService LoadData(string json, string characterId) => Instance = new GiftCodeService(json, characterId);

    private static GiftCodeCfgVo[] ReadTable(string csv)
    {
        var lines = (csv ?? "").Trim().Split('\n');
        if (lines.Length < 2) return Array.Empty<GiftCodeCfgVo>();
        try
        {
            return CsvHelper.DeserializeArray<GiftCodeCfgVo>(csv!);
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, "the gift-code table cannot be read, no local codes: " + e.Message);
            return Array.Empty<GiftCodeCfgVo>();
        }
    }

    /// <summary>Whether some local row grants <paramref name="item"/>.</summary>
    public bool TableGrants(ItemID item)
    {
        foreach (var row in giftCodeCfgVos)
            if (row.item == item) return true;
        return false;
    }

    public void Try2Use(string code, Action<List<ItemGiftVo>>? GetItemed)
    {
        if (!Try2UseInnerCDK(code, GetItemed)) Try2UseStoreCDK(code, GetItemed);
    }

    public bool Try2UseInnerCDK(string code, Action<List<ItemGiftVo>>? GetItemed)
    {
        var list = new List<ItemGiftVo>();
        var c = (code ?? "").Trim();
        if (c.Length == 0) return false;
        var pd = PlayerData.curr;
        foreach (var row in giftCodeCfgVos)
        {
            var t = (row.cdk ?? "").Trim();
            if (t != c || !FirstUse(t)) continue;
            RecordUse(t);
            list.Add(new ItemGiftVo(row.item, row.count));
            pd?.AddItem(row.item, row.count);
        }
        if (list.Count == 0) return false;
        GetItemed?.Invoke(list);
        pd?.Save();
        return true;
    }

    public void Try2UseStoreCDK(string code, Action<List<ItemGiftVo>>? GetItemed)
    {
        var helper = StoreGiftHelper.Instance;
        if (helper == null)
        {
            LogUtils.LogError(TAG, "StoreGiftHelper.Instance is null");
            StoreGiftHelper.OnError(StoreGiftHelper.NoGiftText);
            return;
        }
        helper.StartSubmit(storeUserid, code, (gifts, msg) =>
        {
            var pd = PlayerData.curr;
            var list = new List<ItemGiftVo>(gifts.Length);
            foreach (var g in gifts)
            {
                pd?.AddItem(g.itemId, g.count);
                list.Add(g);
            }
            GetItemed?.Invoke(list);
            pd?.Save();
        });
    }

    public bool FirstUse(string code) => !usedCDKs.Contains(code);

    public void RecordUse(string cdk)
    {
        usedCDKs.Add(cdk);
        var pd = PlayerData.curr;
        if (pd == null) return;
        pd.Set(SaveKey, usedCDKs);
        pd.Save();
    }
}
