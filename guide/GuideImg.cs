using Engine.Scene;
using Engine.UI;

namespace Guide;

/// <summary>A picture window showing the picture of the current sub-step.</summary>
public class GuideImg : Component, IGuideUI
{
    public Image? img;

    public void RefreshUI(RefreshUIData data)
    {
        var step = data.data;
        if (img == null || step == null || data.talkIndex < 0 || data.talkIndex >= step.imgs.Count) return;
        img.Sprite = step.imgs[data.talkIndex].sprite;
    }
}
