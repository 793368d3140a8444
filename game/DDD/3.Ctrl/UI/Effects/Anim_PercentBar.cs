/*
 * Eases the bar's fill between two ratios, while the label shows the target numbers from the first
 * eased step. SetPercent only records start and target; Update advances by Clock.DeltaTime, draws
 * through Show and, at the end, copies the target into currentValue and currentMax.
 * SetPercentImmediate skips the easing and cancels one in progress.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game;

/// <summary>A fill bar with a "value/max" label that eases to a new value over <see cref="animDuration"/>.</summary>
public class Anim_PercentBar : Component
{
    public Label? txtPercent;
    public Image? imgPercent;
    public float animDuration = 1f;
    public Ease animCurve = Ease.InOutQuad;
    public float currentValue;
    public float currentMax;
    private bool _animating;
    private float _elapsed, _from, _to, _targetValue, _targetMax;

    public void SetPercent(float value, float max)
    {
        _animating = true;
        _elapsed = 0;
        // The start is the last settled ratio, as Update leaves currentValue alone until the
        // easing ends. A max of 0 is raised to 0.001 to avoid dividing by zero.
        _from = currentValue / Math.Max(currentMax, 0.001f);
        _to = value / Math.Max(max, 0.001f);
        _targetValue = value;
        _targetMax = max;
    }

    public void SetPercentImmediate(float value, float max)
    {
        _animating = false;
        currentValue = value;
        currentMax = max;
        Show(value / Math.Max(max, 0.001f), value, max);
    }

    public float GetCurrentPercent() => currentValue / Math.Max(currentMax, 0.001f);

    protected override void Update()
    {
        if (!_animating) return;
        _elapsed += Clock.DeltaTime;
        // Tested before the division below, so an animDuration of 0 finishes here.
        if (_elapsed >= animDuration)
        {
            _animating = false;
            currentValue = _targetValue;
            currentMax = _targetMax;
            Show(_to, _targetValue, _targetMax);
            return;
        }
        var k = Eases.Evaluate(animCurve, Math.Clamp(_elapsed / animDuration, 0f, 1f));
        Show(_from + (_to - _from) * k, _targetValue, _targetMax);
    }

    private void Show(float percent, float value, float max)
    {
        if (imgPercent != null) imgPercent.FillAmount = Math.Clamp(percent, 0f, 1f);
        if (txtPercent != null) txtPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
    }
}
