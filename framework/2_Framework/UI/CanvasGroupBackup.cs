using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>A saved canvas-group state, for a panel that wants to restore one later.</summary>
public class CanvasGroupBackup
{
    public float originalAlpha = 1f;
    public bool originalInteractable = true;
    public bool originalBlocksRaycasts = true;
    public string forWho = "";

    public void SetData(CanvasGroup group, string forWho)
    {
        originalAlpha = group.Alpha;
        originalInteractable = group.Interactable;
        originalBlocksRaycasts = group.BlocksRaycasts;
        this.forWho = forWho;
    }
}
