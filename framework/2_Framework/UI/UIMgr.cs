using Engine.Audio;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The registry of every panel under the UI root, filled once by <see cref="Init"/>.</summary>
public partial class UIMgr : Component
{
    public static UIIniter[] uiIniterComponents = Array.Empty<UIIniter>();

    /// <summary>The click sound every panel hands to its buttons.</summary>
    public AudioClip? btnClickAudio;

    static UIMgr() => Engine.Statics.Register(() => uiIniterComponents = Array.Empty<UIIniter>());

    /// <summary>Registers every panel below the manager, inactive ones included, in hierarchy order, and wires each once.</summary>
    public void Init()
    {
        uiIniterComponents = GetComponentsInChildren<UIIniter>(true).ToArray();
        for (var i = 0; i < uiIniterComponents.Length; i++)
        {
            var p = uiIniterComponents[i];
            if (p == null) continue;
            p.btnClip = btnClickAudio;
            // A panel below another was wired by that one's Init.
            if (!UIIniter.HasPanelAbove(p, Transform, true)) p.Init();
        }
    }

    /// <summary>The first registered panel that is a <typeparamref name="T"/>.</summary>
    public static T GetUI<T>() where T : UIIniter
    {
        var all = uiIniterComponents;
        for (var i = 0; i < all.Length; i++)
            if (all[i] is T t) return t;
        throw new Exception(string.Format("UI of type {0} not found.", typeof(T).Name));
    }
}
