/*
 * Draws the collected fish souls as four suit sections of twelve tiles. Build creates the widgets
 * once and stores them in flat arrays; Refresh, run at each show, only recolours them and rewrites
 * the counts. Both use the same index, so the arrays must be filled by Build before the first
 * Refresh.
 */
using System.Globalization;
using System.Numerics;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The handbook's page: the 48 fish souls of the world, one section per suit with its collected count; a
/// soul not yet caught shows as a dark silhouette on a grey tile.
/// </summary>
public class UIFishHandbookGrid : UIIniter
{
    public const int Ranks = 12;
    /// <summary>
    /// The position in this array is the section number used for layout and indexing. The arrays
    /// below are sized for four entries.
    /// </summary>
    public static readonly Suits[] Sections = { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades };

    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;

    /// <summary>Per section: the count label and the tiles and fish images in rank order.</summary>
    public readonly Label[] txtCounts = new Label[4];
    /// <summary>
    /// Indexed by section * Ranks + rank - 1: Clubs of rank 3 is 1 * 12 + 2 = 14.
    /// </summary>
    public readonly Shape[] tiles = new Shape[4 * Ranks];
    public readonly Image[] fish = new Image[4 * Ranks];

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow) Refresh();
    }

    public void Refresh()
    {
        // Starts at zero, so a card the service does not return is shown as not caught.
        var counts = new int[4 * Ranks];
        foreach (var c in aplicaitonSerivce.GetAllPossibleFishCards())
        {
            var s = Array.IndexOf(Sections, c.suits);
            // IndexOf gives -1 for a suit without a section; such cards and ranks outside 1 to 12
            // are skipped, as they would land in another tile's place or outside the array. If a
            // card came twice, the later count would stand.
            if (s >= 0 && c.rank >= 1 && c.rank <= Ranks) counts[s * Ranks + c.rank - 1] = c.count;
        }
        for (var s = 0; s < Sections.Length; s++)
        {
            var got = 0;
            for (var r = 0; r < Ranks; r++)
            {
                var i = s * Ranks + r;
                var has = counts[i] > 0;
                // Counts kinds, not catches: three of the same soul still add one.
                if (has) got++;
                // Integer division gives two neighbouring ranks one colour: ranks 1 and 2 use 0,
                // ranks 11 and 12 use 5.
                tiles[i].Color = has ? ColorConst.GetColorByLv(r / 2) : UiPalette.InkSoft.WithAlpha(0.35f);
                // The silhouette is only a dark tint over the same sprite, so a caught soul needs
                // no image change.
                fish[i].Color = has ? Color.White : new Color(0.05f, 0.1f, 0.2f, 0.75f);
            }
            txtCounts[s].Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", got, Ranks);
        }
    }

    public static UIFishHandbookGrid Build(RectTransform body)
    {
        var root = UiKit.Stretched("UIFishHandbookGrid", body);
        var grid = root.SceneObject.AddComponent<UIFishHandbookGrid>();
        // A section is 64 + 256 + 16 + 30 = 366 high, so the four start at 0, -366, -732 and
        // -1098.
        const float cell = 128, gap = 16, head = 64, section = head + 2 * cell + gap + 30;
        for (var s = 0; s < Sections.Length; s++)
        {
            var sec = UIHudKit.At(UiKit.Node("Section" + s, root, new Vector2(6 * cell + 5 * gap, section)), 0.5f, 1, 0, -s * section);
            var icon = UiKit.Node("imgSuit", sec, new Vector2(head, head)).SceneObject.AddComponent<Image>();
            icon.Sprite = ResImgLoadHelper.GetSuitImg(Sections[s]);
            icon.PreserveAspect = true;
            UIHudKit.At(icon.RectTransform, 0, 1, 0, 0);
            var count = UiKit.Label("txtCount", sec, "0/12", 42, UiPalette.Ocean, TextAnchor.MiddleLeft, new Vector2(300, head));
            UIHudKit.At(count.RectTransform, 0, 1, head + 16, 0);
            grid.txtCounts[s] = count;
            for (var r = 0; r < Ranks; r++)
            {
                var i = s * Ranks + r;
                var tile = UiKit.Panel("Fish" + (r + 1), sec, new Vector2(cell, cell), UiPalette.InkSoft, 24);
                // Six tiles to a row. Rank 8 has r = 7, so column 1 and row 1: x is 144 and y is
                // -64 - 12 - 144 = -220.
                UIHudKit.At(tile.RectTransform, 0, 1, (r % 6) * (cell + gap), -head - 12 - (r / 6) * (cell + gap));
                tile.BorderColor = UiPalette.White;
                tile.ShadowOffset = 5;
                tile.RaycastTarget = false;
                var img = UiKit.Node("imgFish", tile.RectTransform, new Vector2(cell * 0.8f, cell * 0.8f)).SceneObject.AddComponent<Image>();
                img.Sprite = ResImgLoadHelper.GetSpriteByLvAndFishType(Sections[s], r + 1);
                img.PreserveAspect = true;
                img.RaycastTarget = false;
                var lv = UiKit.Label("txtLv", tile.RectTransform, (r + 1).ToString(CultureInfo.InvariantCulture), 28, UiPalette.White, TextAnchor.LowerRight, new Vector2(cell - 12, cell - 8));
                lv.OutlineColor = UiPalette.Deep;
                grid.tiles[i] = tile;
                grid.fish[i] = img;
            }
        }
        return grid;
    }
}
