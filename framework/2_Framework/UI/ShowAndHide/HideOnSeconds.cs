/*
 * Play schedules a delayed fade whose completion deactivates the object; ResetPlay makes the
 * object visible again and restarts that countdown.
 */
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>After <see cref="seconds"/> fades its object out over one second and deactivates it.</summary>
public class HideOnSeconds : Component
{
    public float seconds = 3f;
    public CanvasGroup? canvasGroup;
    private Action? _hide;

    public void Play()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        canvasGroup.TweenFade(0f, 1f).SetDelay(seconds).SetId(this).OnComplete(_hide ??= Hide);
    }

    public void ResetPlay()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        SceneObject.SetActive(true);
        if (canvasGroup != null) canvasGroup.Alpha = 1f;
        // Play tags its tween with this component as id, so a pending fade can be dropped here;
        // left running, it would still hide the object on the earlier schedule.
        Tweens.Kill(this);
        Play();
    }

    private void Hide() => SceneObject.SetActive(false);
}
