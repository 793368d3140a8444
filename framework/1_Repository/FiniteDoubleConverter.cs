using System.Text.Json;
using System.Text.Json.Serialization;

namespace TavrixFrameworkV3;

/// <summary>
/// Reads and writes 64-bit floats as the default does, except that a number that is not finite (a stored
/// 1e400 reads as infinity) is never taken or written: it is logged and 0 stands in its place. A save that
/// held one would otherwise fail every later save.
/// </summary>
public sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public const string TAG = "GameJson";

    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        double v = reader.GetDouble();
        if (double.IsFinite(v)) return v;
        GameJson.RefusedNumbers++;
        LogUtils.LogError(TAG, "读到非有限的数字，按0读取: " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        if (!double.IsFinite(value))
        {
            GameJson.RefusedNumbers++;
        LogUtils.LogError(TAG, "非有限的数字不能写入存档，写为0: " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            value = 0;
        }
        writer.WriteNumberValue(value);
    }
}
