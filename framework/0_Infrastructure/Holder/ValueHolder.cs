namespace TavrixFrameworkV3;

/// <summary>A process-wide map from a text key to any value.</summary>
public static class ValueHolder
{
    public static readonly Dictionary<string, object?> holder = new();

    static ValueHolder() => Engine.Statics.Register(holder.Clear);

    public static void Set(string key, object? value) => holder[key] = value;

    /// <summary>The value converted to <typeparamref name="T"/>, or the type's default when the key is absent.</summary>
    public static T? Get<T>(string key)
    {
        if (!holder.TryGetValue(key, out var value) || value == null) return default;
        if (value is T t) return t;
        return (T)Convert.ChangeType(value, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }
}
