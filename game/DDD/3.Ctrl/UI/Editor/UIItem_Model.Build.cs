using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;

namespace Game;

public partial class UIItem_Model
{
    public const string TemplatePath = "UI/Editor/UIItem_Model";
    public const float Height = 200;
    /// <summary>The module a new world starts with (the starting items), whose row shows the tap-here hint.</summary>
    public const string FirstModuleId = "FK_JiaQiang";

    /// <summary>The row template under <paramref name="parent"/>; the list copies it for each row.</summary>
    public static UIItem_Model Template(Transform parent)
    {
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Model>()!;
    }

    /// <summary>
    /// A row: the module's icon on its on/off background at the left, name and description in the middle, the
    /// stock badge and the mana price (or a lock when none is left) at the right. The whole row is the button.
    /// </summary>
    public static UIItem_Model Build(Transform parent)
    {
        var frame = UIRowFrame.Build(parent, "UIItem_Model", new Vector2(840, Height));
        var row = frame.SceneObject.AddComponent<UIItem_Model>();
        row.btn = frame.SceneObject.AddComponent<Button>();
        row.btn.TargetGraphic = frame;
        row.btn.OnClick.AddListener(row.OnClick);

        var bg = UiKit.Node("imgBG", frame.RectTransform, new Vector2(164, 164));
        UIHudKit.At(bg, 0, 0.5f, 18, 0);
        row.imgBG = bg.SceneObject.AddComponent<Image>();
        row.imgBG.RaycastTarget = false;
        row.imgIcon = UiKit.Node("imgIcon", bg, new Vector2(128, 128)).SceneObject.AddComponent<Image>();
        row.imgIcon.PreserveAspect = true;
        row.imgIcon.RaycastTarget = false;

        row.txtName = UiKit.Label("txtName", frame.RectTransform, "", 44, UiPalette.Ink, TextAnchor.MiddleLeft, new Vector2(400, 60));
        UIHudKit.At(row.txtName.RectTransform, 0, 1, 204, -22);
        row.txtName.Wrap = false;
        row.txtName.AutoSize = true;
        row.txtName.MinFontSize = 26;
        row.txtDesc = UiKit.Label("txtDesc", frame.RectTransform, "", 30, UiPalette.InkSoft, TextAnchor.UpperLeft, new Vector2(400, 96));
        UIHudKit.At(row.txtDesc.RectTransform, 0, 0, 204, 18);
        row.txtDesc.Wrap = true;
        row.txtDesc.AutoSize = true;
        row.txtDesc.MinFontSize = 20;

        var count = UiKit.Badge("CountBadge", bg, "", 60);
        row.txtHasCount = UiKit.Label("txtHasCount", count.RectTransform, "0", 32, UiPalette.White);
        row.txtHasCount.RectTransform.Stretch();
        row.txtHasCount.Wrap = false;
        row.txtHasCount.AutoSize = true;
        row.txtHasCount.MinFontSize = 16;

        var unlock = UiKit.Panel("unlockView", frame.RectTransform, new Vector2(200, 96), UiPalette.Sea, 48);
        UIHudKit.At(unlock.RectTransform, 1, 0.5f, -20, 0);
        unlock.GlossColor = new Color(1, 1, 1, 0.25f);
        unlock.RaycastTarget = false;
        row.unlockView = unlock.SceneObject;
        var locked = UiKit.Panel("lockView", frame.RectTransform, new Vector2(200, 96), UiPalette.InkSoft, 48);
        UIHudKit.At(locked.RectTransform, 1, 0.5f, -20, 0);
        locked.RaycastTarget = false;
        row.lockView = locked.SceneObject;

        // The price sits above both looks: "占用n魔力" on blue, "无库存" on grey.
        row.txtPrice = UiKit.Label("txtPrice", frame.RectTransform, "", 32, UiPalette.White, TextAnchor.MiddleCenter, new Vector2(190, 90));
        UIHudKit.At(row.txtPrice.RectTransform, 1, 0.5f, -25, 0);
        row.txtPrice.Wrap = false;
        row.txtPrice.AutoSize = true;
        row.txtPrice.MinFontSize = 18;
        row.txtPrice.OutlineColor = UiPalette.Deep.WithAlpha(0.6f);

        // The module every new world owns points the way the first time its row shows in a save.
        var hint = UITapHereKit.Hint(frame.RectTransform, "点这里放入渔场", new Vector2(236, 0), new Vector2(44, -66), TavrixFrameworkV3.Evts.CreateModelInRonglu);
        UITapHereKit.Trigger(frame.SceneObject, FirstModuleId, hint);
        return row;
    }
}
