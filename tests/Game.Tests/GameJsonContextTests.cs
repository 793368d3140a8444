/*
 * Checks the generated JSON metadata against reflection for the types named in GameJsonContext's
 * JsonSerializable attributes, each with vectors on and off. Both tests get two option sets from
 * GameJson.Make, which takes either the context or null for reflection. The first test walks the
 * two metadata graphs side by side through Compare. The second has Sample build a filled value
 * from the reflected metadata, then compares the text both sides write and what survives being
 * read back.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using TavrixFrameworkV3;

namespace Game.Tests;

/// <summary>
/// The build-time JSON descriptions the program uses must see every type as reflection does: the same members in
/// the same order under the same names, read and written to the same bytes, with both settings of the game.
/// </summary>
public class GameJsonContextTests
{
    public static TheoryData<Type, bool> Roots()
    {
        var rows = new TheoryData<Type, bool>();
        foreach (var a in typeof(GameJsonContext).GetCustomAttributesData())
        {
            if (a.AttributeType != typeof(JsonSerializableAttribute)) continue;
            // The attribute offers no public property for its type, so the type is taken from the
            // raw constructor argument.
            var type = (Type)a.ConstructorArguments[0].Value!;
            rows.Add(type, true);
            rows.Add(type, false);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Roots))]
    public void Describes_each_type_as_reflection_does(Type type, bool withVectors)
    {
        var generated = GameJson.Make(withVectors, new GameJsonContext());
        var reflected = GameJson.Make(withVectors, null);
        // Asks the context itself, which returns null for a type it does not hold; asking the
        // options alone could hide a fall back to reflection.
        Assert.NotNull(((IJsonTypeInfoResolver)new GameJsonContext()).GetTypeInfo(type, generated)); // not left to reflection
        var seen = new HashSet<Type>();
        Compare(type, generated, reflected, seen);
        Assert.Contains(type, seen);
    }

    [Theory]
    [MemberData(nameof(Roots))]
    public void Writes_and_reads_the_bytes_reflection_does(Type type, bool withVectors)
    {
        var generated = GameJson.Make(withVectors, new GameJsonContext());
        var reflected = GameJson.Make(withVectors, null);
        object? value = Sample(type, reflected, depth: 0, k: 1);
        string expected = JsonSerializer.Serialize(value, type, reflected);
        Assert.Equal(expected, JsonSerializer.Serialize(value, type, generated));
        // A member lost in either direction by the generated code would change the text on this
        // round trip.
        Assert.Equal(expected, JsonSerializer.Serialize(JsonSerializer.Deserialize(expected, type, generated), type, generated));
        // The same trip through reflection shows that the sample itself survives reading, so a
        // failure just above lies with the generated side.
        Assert.Equal(expected, JsonSerializer.Serialize(JsonSerializer.Deserialize(expected, type, reflected), type, reflected));
    }

    private static void Compare(Type type, JsonSerializerOptions generated, JsonSerializerOptions reflected, HashSet<Type> seen)
    {
        // Types already visited end the recursion, which otherwise would not stop on types that
        // refer to each other.
        if (!seen.Add(type)) return;
        var g = generated.GetTypeInfo(type);
        var r = reflected.GetTypeInfo(type);
        Assert.Equal(r.Kind, g.Kind);
        Assert.Equal(r.Converter.GetType(), g.Converter.GetType());
        // The delegates are different objects on the two sides, so only their presence can be
        // compared.
        Assert.Equal(r.CreateObject == null, g.CreateObject == null);
        Assert.Equal(r.OnDeserialized == null, g.OnDeserialized == null);
        // Compared as sequences, so a different member order fails as well as a different member.
        Assert.Equal(r.Properties.Select(Describe), g.Properties.Select(Describe));
        foreach (var p in r.Properties)
            if (p.Get != null || p.Set != null) Compare(p.PropertyType, generated, reflected, seen);
        if (r.ElementType != null) Compare(r.ElementType, generated, reflected, seen);
        if (r.KeyType != null) Compare(r.KeyType, generated, reflected, seen);
    }

    // What decides how a member is read and written, and what the repositories' own reader looks at (a member
    // neither read nor written is only its name).
    private static string Describe(JsonPropertyInfo p) => p.Get == null && p.Set == null ? p.Name + " ignored" :
        $"{p.Name} {p.PropertyType} get:{p.Get != null} set:{p.Set != null} required:{p.IsRequired} extension:{p.IsExtensionData} " +
        $"converter:{p.CustomConverter?.GetType()} numbers:{p.NumberHandling} creation:{p.ObjectCreationHandling} " +
        $"skip:{p.ShouldSerialize != null} member:{(p.AttributeProvider as MemberInfo)?.DeclaringType}.{(p.AttributeProvider as MemberInfo)?.Name}";

    // A value with every member set to one of its own (none the default), a member of each collection.
    private static object? Sample(Type type, JsonSerializerOptions options, int depth, int k)
    {
        // A boxed nullable is the boxed underlying value, so a sample of the underlying type can
        // be set as it is.
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null) return Sample(nullable, options, depth, k);
        // Quote, backslash, line break and non-ASCII letters bring out any difference in escaping.
        if (type == typeof(string)) return "名\"\\\n鱼 " + k;
        if (type == typeof(int)) return -(1000 + k);
        // Beyond 2^53, so a trip through a double would lose digits.
        if (type == typeof(long)) return 638_712_345_678_901_237L + k;
        if (type == typeof(float)) return 1 / 7f + k;
        if (type == typeof(double)) return 1 / 3d + k;
        if (type == typeof(bool)) return k % 2 == 1;
        if (type == typeof(Vector3)) return new Vector3(k, -0.5f, 1 / 3f);
        if (type.IsEnum) return Enum.ToObject(type, k % 3 + 1);
        // Stands after the simple types, so at depth 5 numbers and strings are still filled while
        // nested objects and collections become null.
        if (type == typeof(object) || depth > 4) return null;
        var info = options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Enumerable when type.IsArray:
                var array = Array.CreateInstance(type.GetElementType()!, 2);
                for (int i = 0; i < 2; i++) array.SetValue(Sample(type.GetElementType()!, options, depth + 1, k + i), i);
                return array;
            case JsonTypeInfoKind.Enumerable when info.CreateObject != null && typeof(IList).IsAssignableFrom(type):
                var list = (IList)info.CreateObject();
                list.Add(Sample(info.ElementType!, options, depth + 1, k));
                return list;
            case JsonTypeInfoKind.Dictionary when info.CreateObject != null && info.KeyType == typeof(string):
                var map = (IDictionary)info.CreateObject();
                map["键" + k] = Sample(info.ElementType!, options, depth + 1, k + 1);
                return map;
            case JsonTypeInfoKind.Object when info.CreateObject != null:
                var value = info.CreateObject();
                // Only settable members advance n, so neighbours differ: with k = 1 the first
                // settable member, if an int, gets -1002. A null sample is not assigned and leaves
                // what the constructor set.
                int n = k;
                foreach (var p in info.Properties)
                    if (p.Set != null && Sample(p.PropertyType, options, depth + 1, ++n) is { } v) p.Set(value, v);
                return value;
            default:
                return null;
        }
    }
}
