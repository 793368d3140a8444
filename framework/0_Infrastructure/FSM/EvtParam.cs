using Engine.Logging;

namespace TavrixFrameworkV3;

/// <summary>The string-keyed parameter map that travels with a state-machine event.</summary>
public class EvtParam : Dictionary<string, object?>
{
    public void Put(string key, object? value) => this[key] = value;

    /// <summary>
    /// The value under the key when it is a <typeparamref name="T"/>; otherwise the default (with a warning
    /// when the key holds a value of another type). No conversion between types.
    /// </summary>
    public T Get<T>(string key, T def)
    {
        if (!TryGetValue(key, out var value) || value == null) return def;
        if (value is T t) return t;
        // The line carries no tag; like every warning it is written in development mode only.
        if (Utils.isEditor())
            LogStream.Warning(string.Format("类型转换失败: {0} 的值类型为 {1}, 期望类型为 {2}", key, value.GetType().Name, typeof(T).Name));
        return def;
    }
}
