/*
 * Holds one cell's lit and interactable flags, draws them, and reports taps to the grid. A tap
 * flips the flag first and then raises OnBlockClick with the index and new state; the grid may
 * answer by calling SetLit to undo it. The other setters raise no event, so the grid can write
 * state without being called back. Template supplies the inactive node that the grid copies for
 * its cells, and Build creates its contents.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// One cell of the chest grid: a closed lock when unlit, an open one when lit. A cell that may not be tapped
/// dims its lock to half and stops its heartbeat.
/// </summary>
public class UIItem_LootBlock : Component
{
    public const float LockedAlpha = 0.5f;
    public const string TemplatePath = "UI/Loot/UIItem_LootBlock";

    public Image? lockIcon;
    public Image? unlockIcon;
    public Button? blockButton;
    public Anim_Heart? animHeart;

    private bool _isLit;
    /// <summary>
    /// Stays -1 until Initialize runs; the grid ignores clicks that carry a negative index.
    /// </summary>
    private int _gridIndex = -1;
    private bool _isInteractable = true;

    public event Action<int, bool>? OnBlockClick;

    public bool IsLit => _isLit;
    public int GridIndex => _gridIndex;
    public bool IsInteractable => _isInteractable;

    protected override void Awake() => blockButton ??= GetComponent<Button>();

    /// <summary>
    /// The lit flag is cleared before SetInteractable, which redraws the cell and so shows it
    /// closed.
    /// </summary>
    public void Initialize(int index)
    {
        _gridIndex = index;
        _isLit = false;
        SetInteractable(true);
    }

    public void SetLit(bool lit)
    {
        _isLit = lit;
        UpdateVisual();
    }

    /// <summary>Flips the lit flag of an interactable cell, without raising <see cref="OnBlockClick"/>.</summary>
    public void ToggleLit()
    {
        if (!_isInteractable) return;
        SetLit(!_isLit);
    }

    public void SetInteractable(bool on)
    {
        _isInteractable = on;
        if (blockButton != null) blockButton.Interactable = on;
        UpdateVisual();
        var heart = Heart();
        // The grid calls this for all cells after every change, so the animation is touched only
        // when its state really differs.
        if (heart != null && heart.Enabled != on) heart.Enabled = on;
    }

    public void OnClick()
    {
        if (!_isInteractable) return;
        SetLit(!_isLit);
        // Raised after the flip, so the handler receives the new state: tapping unlit cell 4 sends
        // (4, true).
        OnBlockClick?.Invoke(_gridIndex, _isLit);
    }

    public void UpdateVisual()
    {
        if (unlockIcon != null) unlockIcon.SceneObject.SetActive(_isLit);
        if (lockIcon != null)
        {
            lockIcon.SceneObject.SetActive(!_isLit);
            // Only the alpha changes and the tint stays. With four of four cells lit, the other
            // five can't be tapped and their locks drop to 0.5.
            lockIcon.Color = lockIcon.Color.WithAlpha(_isInteractable || _isLit ? 1f : LockedAlpha);
        }
    }

    /// <summary>
    /// Found on first use and then kept; the search includes inactive children.
    /// </summary>
    private Anim_Heart? Heart() => animHeart ??= GetComponentInChildren<Anim_Heart>(true);

    /// <summary>Registers the cell template and builds one instance under <paramref name="parent"/>.</summary>
    public static SceneObject Template(Transform parent)
    {
        // Registers the builder once per path, so later calls only instantiate from it.
        if (!Templates.Has(TemplatePath)) Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        var t = Templates.Instantiate(TemplatePath, parent);
        t.SetActive(false);
        return t;
    }

    public static UIItem_LootBlock Build(Transform parent)
    {
        var shape = UiKit.Panel("UIItem_LootBlock", parent, new Vector2(UICtrl_LootGrid.CellSize, UICtrl_LootGrid.CellSize), UiPalette.Sea, 30);
        shape.BorderColor = UiPalette.White;
        shape.BorderWidth = 5;
        shape.ShadowOffset = 8;
        var btn = shape.SceneObject.AddComponent<Button>();
        var cell = shape.SceneObject.AddComponent<UIItem_LootBlock>();
        cell.blockButton = btn;
        // Both icons hang under this node, apart from the panel's own shape. At the 1.08 maximum
        // its 150 becomes 162, still inside the 230 cell.
        var beat = UiKit.Node("animHeart", shape.RectTransform, new Vector2(150, 150));
        var heart = beat.SceneObject.AddComponent<Anim_Heart>();
        heart.maxScale = new Vector3(1.08f, 1.08f, 1);
        cell.animHeart = heart;
        cell.lockIcon = Icon(beat, "lockIcon", "T/Chest/Lock", new Color(1, 1, 1, 1));
        cell.unlockIcon = Icon(beat, "unlockIcon", "T/Chest/Unlock", Color.Hex("#FFD54A"));
        btn.OnClick.AddListener(cell.OnClick);
        cell.UpdateVisual();
        return cell;
    }

    private static Image Icon(RectTransform parent, string name, string sprite, Color tint)
    {
        var img = UiKit.Stretched(name, parent).SceneObject.AddComponent<Image>();
        // Falls back to the heart picture when the named sprite gives null.
        img.Sprite = Image.LoadSprite(sprite) ?? Image.LoadSprite("T/Item/Heart");
        img.PreserveAspect = true;
        img.Color = tint;
        // Lets taps pass through the icon to the cell's button.
        img.RaycastTarget = false;
        return img;
    }
}
