using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Scene;

/// <summary>
/// Live components in the order they were enabled, with holes (null) where disabled ones were until
/// <see cref="Compact"/>. A pass walks <see cref="Items"/> up to the count it started with; while it walks, a
/// component removed from a grown array is also cleared in the one being walked.
/// </summary>
// Pools switch many components off and on every second, so the holes pile up and the list is compacted often.
// The arrays are always exactly Component?[] (made here or by Array.Resize), so stores skip the runtime's array
// type check, which walks the whole class chain of deep component classes on every store.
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
        Put(Items, Count, c);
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

    /// <summary>Closes the holes once they are a quarter of the list and at least 64, keeping the order.</summary>
    public void Compact()
    {
        if (Holes < 64 || Holes < Count / 4) return;
        switch (_kind)
        {
            case Fixed: Compact<FixedSlotOf>(); break;
            case Frame: Compact<FrameSlotOf>(); break;
            case Late: Compact<LateSlotOf>(); break;
            default: Compact<UpdateSlotOf>(); break;
        }
    }

    // Generic over the slot field, so the loop is compiled once per list kind with a direct field access.
    private void Compact<TSlot>() where TSlot : struct, ISlotOf
    {
        var items = Items;
        int w = 0;
        // Everything before the first hole stays where it is.
        while (w < Count && items[w] != null) w++;
        var slot = default(TSlot);
        for (int r = w; r < Count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            slot.Of(c) = w;
            Put(items, w++, c);
        }
        Array.Clear(items, w, Count - w);
        Count = w;
        Holes = 0;
    }

    private static void Put(Component?[] items, int i, Component c)
    {
        if ((uint)i >= (uint)items.Length) throw new IndexOutOfRangeException();
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(items), i) = c;
    }

    private interface ISlotOf { ref int Of(Component c); }
    private struct FixedSlotOf : ISlotOf { public ref int Of(Component c) => ref c.FixedSlot; }
    private struct FrameSlotOf : ISlotOf { public ref int Of(Component c) => ref c.FrameSlot; }
    private struct LateSlotOf : ISlotOf { public ref int Of(Component c) => ref c.LateSlot; }
    private struct UpdateSlotOf : ISlotOf { public ref int Of(Component c) => ref c.UpdateSlot; }

    /// <summary>Which frame hooks the class overrides (the base ones are empty), worked out once per class.</summary>
    public static int HooksOf(Type type)
    {
        Injection.BuildTable.EnsureLoaded();
        return Hooks.GetOrAdd(type, static t =>
            // A generic class overrides the same hooks for every type argument: the build's table holds its definition.
            t.IsGenericType && Hooks.TryGetValue(t.GetGenericTypeDefinition(), out var bits) ? bits : FindHooks(t));
    }

    // The build's table: the same bits for each of our component classes, found without reflection.
    internal static void AddBuilt(Dictionary<Type, int> hooks)
    {
        foreach (var (type, bits) in hooks) Hooks.TryAdd(type, bits);
    }

    /// <summary>The bits known for <paramref name="type"/> without working them out, or -1.</summary>
    internal static int Known(Type type)
    {
        Injection.BuildTable.EnsureLoaded();
        return Hooks.TryGetValue(type, out var bits) ? bits : -1;
    }

    /// <summary>The hooks <paramref name="type"/> overrides as reflection finds them.</summary>
    internal static int FindHooks(Type type)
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
