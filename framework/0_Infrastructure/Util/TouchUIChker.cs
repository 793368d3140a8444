using Engine.Input;

namespace TavrixFrameworkV3;

/// <summary>
/// Whether the current press belongs to the UI: a press that starts over the UI counts as UI until it ends,
/// even when the pointer leaves it. Owned by the input handler that made it.
/// </summary>
public class TouchUIChker
{
    public bool UITouching;

    public bool TouchOnUI()
    {
        if (GameInput.PointerOverUi == null) return false;
        var input = GameInput.Current;
        if (input.TouchCount > 0)
        {
            var t = input.GetTouch(0);
            if (t.Phase == TouchPhase.Began && GameInput.IsPointerOverUi(t.FingerId))
            {
                UITouching = true;
                return true;
            }
            if (t.Phase == TouchPhase.Ended && UITouching)
            {
                UITouching = false;
                return true;
            }
            if (GameInput.IsPointerOverUi()) return true;
        }
        if (input.GetMouseButtonDown(0) && GameInput.IsPointerOverUi())
        {
            UITouching = true;
            return true;
        }
        if (!input.GetMouseButtonUp(0)) return UITouching;
        if (!UITouching) return false;
        UITouching = false;
        return true;
    }
}
