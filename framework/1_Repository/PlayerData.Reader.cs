/*
 * Turns the UTF-8 save text into a PlayerData in one forward pass over a single Utf8JsonReader.
 * ReadUtf8 wraps ReadMembers, which matches each top-level name and hands the value to Counts,
 * Texts or Slots, and then passes the object to Finished for mending. The reader goes by ref
 * through each helper, so they share one position: Counts, Texts and Slots start on the property
 * name and stop on the last token of its value. Nulls are let through while reading, and only the
 * mending step makes the object fit for use.
 */
using System.Buffers.Text;
using System.Text.Json;

namespace TavrixFrameworkV3;

public partial class PlayerData
{
    /// <summary>
    /// Reads a save text from its UTF-8 bytes as the JSON reader of the whole object would (the same members,
    /// the same errors for texts it refuses, the same mending of null collections and numbers that are not
    /// finite), walking the text once. A text holding the JSON null gives null.
    /// </summary>
    internal static PlayerData? ReadUtf8(ReadOnlySpan<byte> utf8)
    {
        PlayerData? data;
        try { data = ReadMembers(utf8); }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // The reader's own refusals (a lone surrogate escape, bytes that are no UTF-8, a number that does not
            // fit) reach the caller as the serializer's error.
            throw new JsonException(e.Message, e);
        }
        return data == null ? null : Finished(data);
    }

    private static PlayerData? ReadMembers(ReadOnlySpan<byte> utf8)
    {
        // Comments and trailing commas are refused by default, and nesting deeper than 64 fails.
        var r = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 64 });
        Next(ref r);
        if (r.TokenType == JsonTokenType.Null)
        {
            End(ref r);
            return null;
        }
        Expect(ref r, JsonTokenType.StartObject);
        // Members missing from the text keep their initial values, such as currLevel 1 and empty
        // collections; a repeated member replaces the earlier one.
        var data = new PlayerData();
        while (Next(ref r) != JsonTokenType.EndObject)
        {
            Expect(ref r, JsonTokenType.PropertyName);
            if (r.ValueTextEquals("userId"u8)) { Next(ref r); data.userId = r.TokenType == JsonTokenType.Null ? null : Text(ref r); }
            else if (r.ValueTextEquals("bag"u8)) data.bag = Counts(ref r)!;
            else if (r.ValueTextEquals("evtCounter"u8)) data.evtCounter = Counts(ref r)!;
            else if (r.ValueTextEquals("firstRunDate"u8)) { Next(ref r); data.firstRunDate = r.GetInt64(); }
            else if (r.ValueTextEquals("playTimeLen"u8)) { Next(ref r); data.playTimeLen = Finite.Read(ref r, typeof(double), GameJson.Options); }
            else if (r.ValueTextEquals("currLevel"u8)) { Next(ref r); data.currLevel = r.GetInt32(); }
            else if (r.ValueTextEquals("db"u8)) data.db = Texts(ref r)!;
            else if (r.ValueTextEquals("slotDb"u8))
            {
                // Written last and compact, the slot store is read by the quicker reader when the text ends with it.
                if (SlotStoreReader.TryRead(utf8, (int)r.BytesConsumed, out var slots, out int end) && utf8.Slice(end).SequenceEqual("}"u8))
                {
                    // Returning here skips End, as the slice test has already shown that a lone
                    // closing brace remains. In {"slotDb":{}} the store starts at byte 10 and end
                    // must be 12 of 13. When the test fails, r still stands on the property name,
                    // so Slots can read the same value from its start.
                    data.slotDb = slots!;
                    return data;
                }
                data.slotDb = Slots(ref r)!;
            }
            else
            {
                Next(ref r);
                // Skip passes over a whole object or array and does nothing on a plain value, so
                // unknown members are ignored at any size.
                r.Skip();
            }
        }
        End(ref r);
        return data;
    }

    /// <summary>
    /// The serializer calls this hook itself; a hand-built object needs the explicit call, which
    /// replaces null collections, drops null texts and sets _mended.
    /// </summary>
    private static PlayerData Finished(PlayerData data)
    {
        ((System.Text.Json.Serialization.IJsonOnDeserialized)data).OnDeserialized();
        return data;
    }

    private static JsonTokenType Next(ref Utf8JsonReader r)
    {
        if (!r.Read()) throw new JsonException("The save text ends too early.");
        return r.TokenType;
    }

    private static void Expect(ref Utf8JsonReader r, JsonTokenType type)
    {
        if (r.TokenType != type) throw new JsonException($"The save text holds {r.TokenType} where {type} belongs (at byte {r.TokenStartIndex}).");
    }

    /// <summary>
    /// White space after the root value passes; anything else is refused.
    /// </summary>
    private static void End(ref Utf8JsonReader r)
    {
        if (r.Read()) throw new JsonException("The save text goes on after its end.");
    }

    /// <summary>
    /// GetString alone would return null for a JSON null, so the type is checked first.
    /// </summary>
    private static string Text(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.String);
        return r.GetString()!;
    }

    private static Dictionary<int, long>? Counts(ref Utf8JsonReader r)
    {
        if (Next(ref r) == JsonTokenType.Null) return null;
        Expect(ref r, JsonTokenType.StartObject);
        var counts = new Dictionary<int, long>();
        Span<byte> name = stackalloc byte[32];
        while (Next(ref r) != JsonTokenType.EndObject)
        {
            if (r.ValueSpan.Length > name.Length) throw new JsonException("The save text holds an item key that is too long.");
            int length = r.CopyString(name);
            // The parser stops at the first non-digit: "12a" gives 12 with used 2 against length
            // 3, and is refused.
            if (!Utf8Parser.TryParse(name.Slice(0, length), out int id, out int used) || used != length)
                throw new JsonException("The save text holds an item key that is no whole number (at byte " + r.TokenStartIndex + ").");
            Next(ref r);
            // The last of two equal ids wins; a fraction or overflow throws FormatException, which
            // ReadUtf8 converts.
            counts[id] = r.GetInt64();
        }
        return counts;
    }

    private static OrderedDictionary<string, string>? Texts(ref Utf8JsonReader r)
    {
        if (Next(ref r) == JsonTokenType.Null) return null;
        Expect(ref r, JsonTokenType.StartObject);
        var texts = new OrderedDictionary<string, string>();
        while (Next(ref r) != JsonTokenType.EndObject)
        {
            string key = r.GetString()!;
            // A null text is stored for now, so that DropNullTexts can remove it and record the
            // mending.
            texts[key] = Next(ref r) == JsonTokenType.Null ? null! : Text(ref r);
        }
        return texts;
    }

    private static OrderedDictionary<string, OrderedDictionary<string, string>>? Slots(ref Utf8JsonReader r)
    {
        if (Next(ref r) == JsonTokenType.Null) return null;
        Expect(ref r, JsonTokenType.StartObject);
        var slots = new OrderedDictionary<string, OrderedDictionary<string, string>>();
        while (Next(ref r) != JsonTokenType.EndObject)
        {
            string slotId = r.GetString()!;
            slots[slotId] = Texts(ref r)!;
        }
        return slots;
    }
}
