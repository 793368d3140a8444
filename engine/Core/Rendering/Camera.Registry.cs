namespace Engine.Rendering;

public sealed partial class Camera
{
    private static readonly List<Camera> Registered = new();

    static Camera() => Statics.Register(ResetRegistry);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => FindWithTag(MainCameraTag);

    /// <summary>The first enabled camera tagged "UICamera" (draws the interface), or null.</summary>
    public static Camera? Ui => FindWithTag(UiCameraTag);

    /// <summary>Number of enabled cameras.</summary>
    public static int EnabledCount => Registered.Count;

    /// <summary>Enabled camera <paramref name="index"/>, in order of enabling.</summary>
    public static Camera GetEnabled(int index) => Registered[index];

    /// <summary>The first enabled camera whose object carries <paramref name="tag"/>.</summary>
    public static Camera? FindWithTag(string tag)
    {
        for (int i = 0; i < Registered.Count; i++)
            if (Registered[i].SceneObject.Tag == tag) return Registered[i];
        return null;
    }

    /// <summary>Copies the enabled cameras into <paramref name="into"/> in ascending depth (stable).</summary>
    public static void GetAllByDepth(List<Camera> into)
    {
        into.Clear();
        for (int i = 0; i < Registered.Count; i++)
        {
            var c = Registered[i];
            int at = into.Count;
            while (at > 0 && into[at - 1].Depth > c.Depth) at--;
            into.Insert(at, c);
        }
    }

    private static void Register(Camera c) { if (!Registered.Contains(c)) Registered.Add(c); }
    private static void Unregister(Camera c) => Registered.Remove(c);

    /// <summary>Forgets every camera (for tests).</summary>
    public static void ResetRegistry() => Registered.Clear();
}
