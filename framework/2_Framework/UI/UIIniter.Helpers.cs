using System.Reflection;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

public abstract partial class UIIniter
{
    /// <summary>The sprite named by the path's last piece from the panel's atlas (as written, then lower-cased), else the resource at the path.</summary>
    public Sprite? LoadImg(string path)
    {
        var name = path.Substring(path.LastIndexOf('/') + 1);
        var s = mSpriteAtlas?.GetSprite(name) ?? mSpriteAtlas?.GetSprite(name.ToLowerInvariant());
        return s ?? ResDB.Load<Sprite>(path);
    }

    /// <summary>
    /// Mutes or unmutes the sound manager, tells <paramref name="onChangeEvt"/>, then pauses or resumes every
    /// sound. There are no video players on this platform, so <paramref name="videoAudioSource"/> has nothing to route.
    /// </summary>
    public void SetMute(bool isMute, AudioSource? videoAudioSource, Action<bool>? onChangeEvt)
    {
        SoundMgr.Instance?.Mute(isMute);  // mutes only when a sound manager exists
        _ = videoAudioSource;
        onChangeEvt?.Invoke(isMute);
        AudioListener.Pause = isMute;
    }

    /// <summary>Gives every label below the panel, inactive ones included, the current language's font.</summary>
    public void SetFontByLang()
    {
        if (LocalizationManager.Instance == null) return;
        var labels = GetComponentsInChildren<Label>(true);
        for (var i = 0; i < labels.Count; i++) LocalizationText.SetFont(labels[i], false, null);
    }

    /// <summary>Switches off text lookup for the labels held in the panel's public fields (the panel's code fills them).</summary>
    public void Actioni4DText() => SwitchOffLocalText(this);

    internal static void SwitchOffLocalText(object owner)
    {
        var fields = owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        for (var i = 0; i < fields.Length; i++)
        {
            if (!typeof(Label).IsAssignableFrom(fields[i].FieldType)) continue;
            if (fields[i].GetValue(owner) is Label l) SetNoLocalText(l);
        }
    }

    /// <summary>Switches off text lookup of a label: its <see cref="LocalizationText"/>, if any, stops being used.</summary>
    public static void SetNoLocalText(object? obj)
    {
        if (obj is not Component c) return;
        var lt = c.GetComponent<LocalizationText>();
        if (lt != null) lt.isUse = false;
    }

    /// <summary>Gives every image below <paramref name="ui"/> that has no sprite the atlas's "null" sprite.</summary>
    public static void FillNullImgSprite(SpriteAtlas? atlas, SceneObject ui)
    {
        if (atlas == null) return;
        var images = ui.GetComponentsInChildren<Image>(true);
        for (var i = 0; i < images.Count; i++)
            if (images[i].Sprite == null) images[i].Sprite = atlas.GetSprite("null");
    }
}
