/*
 * Replaces infinite or NaN floats with 0 in both directions of JSON conversion, logging each one
 * and adding it to the calling thread's GameJson.RefusedNumbers.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TavrixFrameworkV3;

/// <summary>The 32-bit float form of <see cref="FiniteDoubleConverter"/>.</summary>
public sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The float range is narrower than the double's: 1e39 comes back as infinity here and ends
        // up as 0.
        float v = reader.GetSingle();
        if (float.IsFinite(v)) return v;
        GameJson.RefusedNumbers++;
        LogUtils.LogError(FiniteDoubleConverter.TAG, "读到非有限的数字，按0读取: " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value))
        {
            GameJson.RefusedNumbers++;
        LogUtils.LogError(FiniteDoubleConverter.TAG, "非有限的数字不能写入存档，写为0: " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Must precede the write, since WriteNumberValue throws on NaN or infinity.
            value = 0;
        }
        writer.WriteNumberValue(value);
    }
}
