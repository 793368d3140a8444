using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Http;
using Engine.Scene;
using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>
/// The web client of the game platform's gift-code API: one signed JSON POST per code. Replies grant only
/// known items with positive counts; the ad-free and developer items only when a local code grants them too.
/// </summary>
public partial class StoreGiftHelper : Component
{
    public static string TAG = "GiftUtils";
    public const string SubmitPath = "/api/v1.0/cdk/game/submit-simple";
    public const string NoGiftText = "暂时无法领取哦";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public static StoreGiftHelper? Instance;

    public string clientId = "";
    public string apiUrl = "";
    public string contentType = ConfigConst.GiftApiContentType;
    /// <summary>The time-out of a submission (tests shorten it).</summary>
    public TimeSpan requestTimeout = DefaultTimeout;

    /// <summary>The longest reply taken, in bytes: a list of gifts and a message.</summary>
    public const long MaxReplyBytes = 64 * 1024;

    private static bool _toldNoHost;

    static StoreGiftHelper() => Engine.Statics.Register(() =>
    {
        Instance = null;
        _toldNoHost = false;
    });

    protected override void Awake()
    {
        Instance = this;
        clientId = ConfigConst.ClientId;
        var host = ConfigConst.GiftApiUrl.Trim().TrimEnd('/');
        apiUrl = host.Length == 0 ? "" : host + SubmitPath;
        contentType = ConfigConst.GiftApiContentType;
    }

    /// <summary>Submits one code; <paramref name="onOK"/> gets the granted gifts and the reply's message.</summary>
    public void StartSubmit(string characterId, string giftCode, Action<ItemGiftVo[], string> onOK)
    {
        var code = (giftCode ?? "").Trim();
        if (string.IsNullOrEmpty(characterId) || code.Length == 0) return;
        if (apiUrl.Length == 0)
        {
            if (!_toldNoHost) LogUtils.Log(TAG, "gift API host not set: platform codes cannot be checked");
            _toldNoHost = true;
            OnError(NoGiftText);
            return;
        }
        var id = characterId.ToLowerInvariant().Replace("-", "", StringComparison.Ordinal);
        StartRoutine(StartSubmitIE(id, code, onOK));
    }

    public IEnumerator StartSubmitIE(string characterId, string giftCode, Action<ItemGiftVo[], string> onOK)
    {
        var body = GetStoreGiftRequest(characterId, giftCode, onOK);
        yield return SendRequest(body, text => HandleReply(text, onOK));
    }

    /// <summary>The request body: members in their fixed order, strings escaped, so a typed code cannot change its shape.</summary>
    public byte[] GetStoreGiftRequest(string characterId, string giftCode, Action<ItemGiftVo[], string>? onOK)
    {
        int timestamp = (int)Time.Clock.UnixSeconds;
        string nonce = ConfigConst.GiftNonce;
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("client_id", clientId);
            w.WriteString("gift_code", giftCode);
            w.WriteString("character_id", characterId);
            w.WriteString("nonce_str", nonce);
            w.WriteNumber("timestamp", timestamp);
            w.WriteString("sign", GetSign(timestamp, nonce, clientId));
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>Lower-case hex SHA-1 of the UTF-8 text: decimal timestamp, nonce, client id.</summary>
    public static string GetSign(int timestamp, string nonceStr, string clientId)
    {
        var text = timestamp.ToString(CultureInfo.InvariantCulture) + nonceStr + clientId;
        return Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();
    }

    public IEnumerator SendRequest(byte[] body, Action<string> onHttpOK)
    {
        var req = HttpRequest.Send(new HttpRequestSettings
        {
            Method = HttpMethod.Post, Url = apiUrl, Body = body, ContentType = contentType, Timeout = requestTimeout, MaxBodyBytes = MaxReplyBytes,
        });
        while (!req.IsDone) yield return null;
        if (req.Succeeded) onHttpOK(req.Text ?? "");
        else
        {
            LogUtils.LogError(TAG, " onFailure: ===》 " + req.Error);
            LogUtils.LogError(TAG, " onFailure: ===》 " + req.Text);
            OnError(MessageOf(req.Text) ?? NoGiftText);
        }
        req.Dispose();
    }

    /// <summary>Opens the tip panel titled "未能领取" with the message.</summary>
    public static void OnError(string message)
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        bus.broadcast(bus.GetNewMsg(Evts.ExecUrl, "UI://UI_Tipes/Open?title=" + "未能领取" + "&msg=" + Uri.EscapeDataString(message ?? "")), EventBus.DefaultTopic);
    }

    /// <summary>Whether a reply may grant this: a known item, a positive count, and the ad-free and
    /// developer items only when a local code grants them as well.</summary>
    public static bool IsGrantable(int itemId, int count)
    {
        if (count <= 0 || itemId == (int)ItemID.NO || !Enum.IsDefined(typeof(ItemID), itemId)) return false;
        var item = (ItemID)itemId;
        if (item is ItemID.Debug or ItemID.NoAd) return GiftCodeService.Current.TableGrants(item) == true;
        return true;
    }
}
