using Engine.Scene;
using Engine.UI;

namespace Guide;

/// <summary>A picture window showing the picture of the current sub-step with its name and line.</summary>
public class GuideImg : Component, IGuideUI
{
    public Image? img;
    public Label? txtTitle;
    public Label? txtDesc;

    public void RefreshUI(RefreshUIData data)
    {
        var step = data.data;
        if (img == null || step == null || data.talkIndex < 0 || data.talkIndex >= step.imgs.Count) return;
        var picture = step.imgs[data.talkIndex];
        img.Sprite = picture.sprite;
        if (txtTitle != null) txtTitle.Text = picture.title;
        if (txtDesc != null) txtDesc.Text = picture.text;
    }
}
