using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace TavrixFrameworkV3;

/// <summary>
/// The JSON settings every part of the game reads and writes with: public fields included, member names
/// exactly as declared, Chinese written as it is, no indentation, 3D vectors as [x, y, z].
/// </summary>
public static class GameJson
{
    /// <summary>The shared settings (with the vector form).</summary>
    public static readonly JsonSerializerOptions Options = Make(withVectors: true, ProgramResolver());

    /// <summary>
    /// The same settings without the vector form: the repository texts of the slot store have always
    /// been written this way, and old saves must keep reading.
    /// </summary>
    public static readonly JsonSerializerOptions SlotOptions = Make(withVectors: false, ProgramResolver());

    /// <summary>How many numbers that are not finite this thread has refused to read or write.</summary>
    [ThreadStatic] public static int RefusedNumbers;

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// The settings, with or without the vector form; descriptions are asked of <paramref name="generated"/>
    /// first (when given) and made by reflection for the types it does not describe.
    /// </summary>
    public static JsonSerializerOptions Make(bool withVectors, IJsonTypeInfoResolver? generated)
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = false,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        if (withVectors) o.Converters.Add(new VectorConverter());
        o.Converters.Add(new FiniteDoubleConverter());
        o.Converters.Add(new FiniteSingleConverter());
        if (generated != null) o.TypeInfoResolverChain.Add(generated);
        o.TypeInfoResolverChain.Add(new DefaultJsonTypeInfoResolver());
        o.MakeReadOnly();
        return o;
    }

    // The program's own description source, if its assembly names one (test hosts name none).
    private static IJsonTypeInfoResolver? ProgramResolver()
    {
        var named = Assembly.GetEntryAssembly()?.GetCustomAttribute<GameJsonMetadataAttribute>();
        return named == null ? null : (IJsonTypeInfoResolver)Activator.CreateInstance(named.Resolver)!;
    }
}
