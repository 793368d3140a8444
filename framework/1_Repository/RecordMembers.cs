using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace TavrixFrameworkV3;

/// <summary>The kinds of member <see cref="RecordMapReader{T}"/> reads itself.</summary>
internal enum RecordMemberKind { Text, Truth, Int32, Int64, Single, Double }

/// <summary>
/// The members of a record type as the general JSON reader of the slot store sees them (names, which are read,
/// converters), with a typed setter for each, or null when the type has anything <see cref="RecordMapReader{T}"/>
/// does not read the general reader's way: a member of another kind, a converter of its own, callbacks,
/// required or extension members, a member that cannot be set, a constructor with parameters.
/// </summary>
internal static class RecordMembers<T> where T : IDomainEntity
{
    internal sealed class Member
    {
        public required string Name; // the member's name in quotes, as the compact form writes it
        public RecordMemberKind Kind;
        public Action<T, string?>? SetText;
        public Action<T, bool>? SetTruth;
        public Action<T, int>? SetInt32;
        public Action<T, long>? SetInt64;
        public Action<T, float>? SetSingle;
        public Action<T, double>? SetDouble;
    }

    private static readonly Func<object>? Creator;

    /// <summary>The members, or null when the general reader must read records of <typeparamref name="T"/>.</summary>
    public static readonly Member[]? Members;

    static RecordMembers()
    {
        try { Members = Build(GameJson.SlotOptions, out Creator); }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Members = null; // the general reader is always there
        }
    }

    /// <summary>A new record made as the general reader makes it.</summary>
    public static T Create() => (T)Creator!();

    private static Member[]? Build(JsonSerializerOptions options, out Func<object>? creator)
    {
        creator = null;
        if (!RuntimeFeature.IsDynamicCodeCompiled || typeof(T).IsValueType) return null;
        var info = options.GetTypeInfo(typeof(T));
        if (info.Kind != JsonTypeInfoKind.Object || info.CreateObject == null || info.PolymorphismOptions != null
            || info.OnDeserializing != null || info.OnDeserialized != null || info.NumberHandling != null
            || options.NumberHandling != JsonNumberHandling.Strict || options.RespectNullableAnnotations
            || !IsBuiltIn(info.Converter) || !IsBuiltIn(options.GetConverter(typeof(OrderedDictionary<string, T>)))
            || info.Properties.Count > 64)
            return null;
        var members = new Member[info.Properties.Count];
        for (int i = 0; i < members.Length; i++)
        {
            var property = info.Properties[i];
            if (property.CustomConverter != null || property.IsExtensionData || property.IsRequired || property.Set == null
                || property.NumberHandling != null || property.ObjectCreationHandling is JsonObjectCreationHandling.Populate
                || property.AttributeProvider is not (FieldInfo or PropertyInfo)
                || !PlainName(property.Name))
                return null;
            var member = Make(property, options);
            if (member == null) return null;
            members[i] = member;
        }
        creator = info.CreateObject;
        return members;
    }

    // A name the compact form writes as it stands between its quotes.
    private static bool PlainName(string name)
    {
        if (name.Length == 0 || name[0] == '$') return false; // the general reader's metadata names
        foreach (char c in name)
            if (c < 0x20 || c > 0x7E || c == '"' || c == '\\') return false;
        return true;
    }

    private static Member? Make(JsonPropertyInfo property, JsonSerializerOptions options)
    {
        var type = property.PropertyType;
        var converter = options.GetConverter(type);
        var member = new Member { Name = "\"" + property.Name + "\"" };
        var target = (MemberInfo)property.AttributeProvider!;
        if (type == typeof(string) && IsBuiltIn(converter))
        {
            member.Kind = RecordMemberKind.Text;
            member.SetText = Setter<string?>(target);
        }
        else if (type == typeof(bool) && IsBuiltIn(converter))
        {
            member.Kind = RecordMemberKind.Truth;
            member.SetTruth = Setter<bool>(target);
        }
        else if ((type == typeof(int) || (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int))) && IsBuiltIn(converter))
        {
            // An enum without a converter of its own is stored as its number.
            member.Kind = RecordMemberKind.Int32;
            member.SetInt32 = Setter<int>(target);
        }
        else if (type == typeof(long) && IsBuiltIn(converter))
        {
            member.Kind = RecordMemberKind.Int64;
            member.SetInt64 = Setter<long>(target);
        }
        else if (type == typeof(float) && converter is FiniteSingleConverter)
        {
            member.Kind = RecordMemberKind.Single;
            member.SetSingle = Setter<float>(target);
        }
        else if (type == typeof(double) && converter is FiniteDoubleConverter)
        {
            member.Kind = RecordMemberKind.Double;
            member.SetDouble = Setter<double>(target);
        }
        else return null;
        return member;
    }

    private static bool IsBuiltIn(JsonConverter converter) => converter.GetType().Assembly == typeof(JsonSerializer).Assembly;

    // (record, value) => record.member = value, for a field or a property with a setter; an enum takes its number.
    private static Action<T, TValue> Setter<TValue>(MemberInfo target)
    {
        var method = new DynamicMethod("Set" + target.Name, null, [typeof(T), typeof(TValue)], typeof(T).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        if (target is FieldInfo field)
        {
            if (field.IsInitOnly || field.IsStatic || !field.DeclaringType!.IsAssignableFrom(typeof(T))) throw new InvalidOperationException("The field cannot be set.");
            il.Emit(OpCodes.Stfld, field);
        }
        else
        {
            var set = ((PropertyInfo)target).GetSetMethod(nonPublic: true);
            if (set == null || set.IsStatic) throw new InvalidOperationException("The property cannot be set.");
            il.Emit(set.IsVirtual ? OpCodes.Callvirt : OpCodes.Call, set);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<T, TValue>>();
    }
}
