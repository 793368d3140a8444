/*
 * Swaps a button's normal and selected sprites for those of the current language, each time the
 * base class calls LoadRes. The two are independent: a missing normal sprite is logged and the
 * selected one is still tried.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>On a button: its normal and selected sprites from the current language's folder ("UI/{language}/{name}").</summary>
public class LocalizationButton : LocalizedComponent
{
    public const string TAG = "LocalizationButton";

    public Button? btn;
    public string? imageName;
    public string path = "UI/{0}/{1}";

    public override void LoadRes()
    {
        var mgr = LocalizationManager.Instance;
        if (mgr == null) return;
        // Read only while both are unset, before the first swap, so later languages reuse the
        // first sprite's name.
        if (btn == null && imageName == null)
        {
            btn = GetComponent<Button>();
            imageName = (btn?.TargetGraphic as Image)?.Sprite?.Name;
        }
        if (btn == null || string.IsNullOrEmpty(imageName)) return;
        var p = string.Format(path, mgr.CurrLanguage, imageName);
        var normal = ResDB.Load<Sprite>(p);
        if (normal != null) btn.SetNormalSprite(normal);
        else LogUtils.Log(TAG, p + "   image is null!");
        var states = btn.SpriteState;
        var selected = states.SelectedSprite;
        if (selected == null) return;
        // This name comes from the sprite now in place, so localized selected sprites must keep
        // the same name in every language folder.
        var sp = string.Format(path, mgr.CurrLanguage, selected.Name);
        var localized = ResDB.Load<Sprite>(sp);
        if (localized == null)
        {
            LogUtils.Log(TAG, sp + "  selected image is null!");
            return;
        }
        states.SelectedSprite = localized;
        btn.SpriteState = states;
    }
}
