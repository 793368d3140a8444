using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>Shown only on screens at least 1.7 times as wide as tall; on a button it hides the caption instead.</summary>
public class HideByPad : Component
{
    protected override void Start()
    {
        var shown = !IsPad();
        if (GetComponent<Button>() == null)
        {
            SceneObject.SetActive(shown);
            return;
        }
        var label = GetComponent<Label>() ?? GetComponentInChildren<Label>(true);
        if (label != null) label.Enabled = shown;
    }

    /// <summary>Whether the screen is narrower than 1.7 : 1.</summary>
    public static bool IsPad() => Screen.Width / (float)Screen.Height < 1.7f;
}
