using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The registry of every panel under the UI root.</summary>
public partial class UIMgr : Component
{
    public static UIIniter[] uiIniterComponents = Array.Empty<UIIniter>();

    static UIMgr() => Engine.Statics.Register(() => uiIniterComponents = Array.Empty<UIIniter>());

    /// <summary>The first registered panel that is a <typeparamref name="T"/>.</summary>
    public static T GetUI<T>() where T : UIIniter
    {
        var all = uiIniterComponents;
        for (var i = 0; i < all.Length; i++)
            if (all[i] is T t) return t;
        throw new Exception(string.Format("UI of type {0} not found.", typeof(T).Name));
    }
}
