using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scene;

/// <summary>
/// Live components in the order they were enabled, with holes (null) where disabled ones were until
/// <see cref="Compact"/>. A pass walks <see cref="Items"/> up to the count it started with; while it walks, a
/// component removed from a grown array is also cleared in the one being walked.
/// </summary>
internal sealed class HookList
{
    public const int All = 0, Fixed = 1, Frame = 2, Late = 3;
    public const int FixedBit = 1, FrameBit = 2, LateBit = 4;
    private static readonly ConcurrentDictionary<Type, int> Hooks = new();

    private readonly int _kind;
    public Component?[] Items = new Component?[64];
    public int Count;
    public int Holes;
    public Component?[]? Walking;

    public HookList(int kind) => _kind = kind;

    /// <summary>Adds the component at the end; its slot.</summary>
    public int Add(Component c)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count] = c;
        return Count++;
    }

    /// <summary>Leaves a hole at <paramref name="slot"/> (when it holds one) and clears it.</summary>
    public void Remove(ref int slot)
    {
        if (slot < 0) return;
        Items[slot] = null;
        if (Walking != null && Walking != Items && slot < Walking.Length) Walking[slot] = null;
        slot = -1;
        Holes++;
    }

    /// <summary>Closes the holes once they are a quarter of the list or 64, keeping the order.</summary>
    public void Compact()
    {
        if (Holes == 0 || Holes < Count / 4 && Holes < 64) return;
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            var c = Items[r];
            if (c == null) continue;
            SlotOf(c) = w;
            Items[w++] = c;
        }
        Array.Clear(Items, w, Count - w);
        Count = w;
        Holes = 0;
    }

    private ref int SlotOf(Component c)
    {
        switch (_kind)
        {
            case Fixed: return ref c.FixedSlot;
            case Frame: return ref c.FrameSlot;
            case Late: return ref c.LateSlot;
            default: return ref c.UpdateSlot;
        }
    }

    /// <summary>Which frame hooks the class overrides (the base ones are empty), worked out once per class.</summary>
    public static int HooksOf(Type type) => Hooks.GetOrAdd(type, FindHooks);

    private static int FindHooks(Type type)
    {
        int bits = 0;
        if (Overrides(type, "FixedUpdate")) bits |= FixedBit;
        if (Overrides(type, "Update")) bits |= FrameBit;
        if (Overrides(type, "LateUpdate")) bits |= LateBit;
        return bits;
    }

    private static bool Overrides(Type type, string name)
    {
        try
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return m == null || m.GetBaseDefinition().DeclaringType != typeof(Component) || m.DeclaringType != typeof(Component);
        }
        catch (AmbiguousMatchException)
        {
            return true;
        }
    }
}
