/*
 * Turns the gift API's reply text into granted items. HandleReply tries the typed reading first
 * and falls back to the generic JSON reading only when the first returns false, which happens
 * solely before anything is granted. Both collect rows through Add, which leaves out what
 * IsGrantable refuses, and finish in Grant, which runs the caller's callback and keeps its
 * exceptions away from the readers. MessageOf serves SendRequest when the request itself failed.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TavrixFrameworkV3;

public partial class StoreGiftHelper
{
    /// <summary>
    /// Member names match in any letter case, and public fields are read as well as properties.
    /// </summary>
    private static readonly JsonSerializerOptions Typed = new()
    {
        PropertyNameCaseInsensitive = true, IncludeFields = true, TypeInfoResolver = GameJson.Options.TypeInfoResolver,
    };

    private void HandleReply(string text, Action<ItemGiftVo[], string> onOK)
    {
        if (!HandleResponseA(text, onOK)) HandleResponseB(text, onOK);
    }

    /// <summary>
    /// Reads the reply as <see cref="ResponseActivityVo"/>; false when it cannot be read (the generic reading
    /// then tries). Once read, the gifts are granted here and only here, so no later failure grants twice.
    /// </summary>
    public bool HandleResponseA(string result, Action<ItemGiftVo[], string> onOK)
    {
        ResponseActivityVo vo;
        var gifts = new List<ItemGiftVo>();
        // Only parsing and collecting happen inside the try. An id such as "abc" throws while
        // nothing is granted yet, so the second reading can start over with its own list.
        try
        {
            vo = JsonSerializer.Deserialize<ResponseActivityVo>(result, Typed) ?? throw new JsonException("the reply is null");
            if (vo.success && vo.content_obj != null)
                foreach (var row in vo.content_obj)
                    Add(gifts, int.Parse(row.Name ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture), row.Number);
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, " Exception: " + e.Message + " 执行PlanB");
            return false;
        }
        // A reply that was read but reports failure counts as handled: returning true keeps the
        // second reading from showing the message again.
        if (!vo.success)
        {
            LogUtils.LogError(TAG, " HandleResponseA error: " + vo.error.ToString(CultureInfo.InvariantCulture));
            if (!string.IsNullOrEmpty(vo.Message)) OnError(vo.Message);
            return true;
        }
        // A success without content_obj still reaches the callback, with an empty array.
        Grant(gifts.ToArray(), vo.Message ?? "", onOK);
        return true;
    }

    /// <summary>Reads the reply as a generic JSON object; every failure of its own is logged and grants nothing.</summary>
    public void HandleResponseB(string jsonResult, Action<ItemGiftVo[], string> onOK)
    {
        var gifts = new List<ItemGiftVo>();
        try
        {
            var obj = JsonNode.Parse(jsonResult) as JsonObject ?? throw new JsonException("the reply is not a JSON object");
            // Only a JSON true passes; a missing member, false or the text "true" ends in the
            // error branch.
            if (!(obj["success"] is JsonValue s && s.TryGetValue(out bool ok) && ok))
            {
                if (obj["message"] is JsonValue m && m.TryGetValue(out string? text) && !string.IsNullOrEmpty(text)) OnError(text);
                LogUtils.LogError(TAG, " HandleResponseB error: " + obj["error"]?.ToJsonString() + " hint: " + (obj["info"] as JsonObject)?["hint"]?.ToJsonString());
                return;
            }
            if (!obj.TryGetPropertyValue("content_obj", out var content) || content == null)
            {
                LogUtils.LogError(TAG, " HandleResponseB: content_obj 不存在");
                return;
            }
            // The list may be a JSON array or a string that holds one, which is then parsed a
            // second time.
            var rows = content as JsonArray
                ?? (content is JsonValue v && v.TryGetValue(out string? inner) ? JsonNode.Parse(inner) as JsonArray : null)
                ?? throw new JsonException("content_obj is not a list");
            foreach (var row in rows)
            {
                // Rows lacking either value are skipped, whereas a value that is no int throws and
                // discards the gifts collected so far.
                if (row is not JsonObject r || r["name"] is not JsonValue name || r["number"] is not JsonValue number) continue;
                // The id may come as text or number: "12" and 12 both give 12.
                var id = name.TryGetValue(out string? idText) ? int.Parse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture) : name.GetValue<int>();
                Add(gifts, id, number.GetValue<int>());
            }
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, " HandleResponseB Exception: " + e.Message);
            return;
        }
        Grant(gifts.ToArray(), "", onOK);
    }

    /// <summary>
    /// Filters row by row: a refused gift is logged and left out while the reply's other gifts
    /// still count.
    /// </summary>
    private static void Add(List<ItemGiftVo> gifts, int itemId, int count)
    {
        if (IsGrantable(itemId, count)) gifts.Add(new ItemGiftVo((ItemID)itemId, count));
        else LogUtils.LogError(TAG, " refused gift: item " + itemId.ToString(CultureInfo.InvariantCulture) + " x" + count.ToString(CultureInfo.InvariantCulture));
    }

    private static void Grant(ItemGiftVo[] gifts, string message, Action<ItemGiftVo[], string> onOK)
    {
        try
        {
            onOK(gifts, message);
        }
        catch (Exception e)
        {
            // Past the grant: report it, never read the reply again.
            LogUtils.LogException(TAG, e);
        }
    }

    /// <summary>The "message" of a JSON object reply, or none.</summary>
    private static string? MessageOf(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            // Null for a non-object or an empty message lets SendRequest fall back to NoGiftText.
            return JsonNode.Parse(text) is JsonObject o && o["message"] is JsonValue m && m.TryGetValue(out string? s) && !string.IsNullOrEmpty(s) ? s : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
