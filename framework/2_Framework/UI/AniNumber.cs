using System.Collections;
using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>
/// A number label that counts toward its target a share (<see cref="speed"/>) of the gap each frame; when a
/// step stops changing the shown value it jumps to the target and plays its sound. After
/// <see cref="timeout"/> seconds it shows the target whatever the count reached.
/// </summary>
public class AniNumber : UIIniter
{
    public int valueCurr;
    public int lastValueCurr;
    public float tagetValue;
    public Label? txtCount;
    public float speed = 1f;
    public float timeout = 1f;
    public SoundSrc? mSoundSrc;
    public bool done;
    public string format = "";

    public override bool IsMyEvt(Evts evt) => false;

    protected override void Start()
    {
        txtCount ??= GetComponent<Label>();
        valueCurr = txtCount != null && int.TryParse(txtCount.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        tagetValue = valueCurr;
    }

    public void SetTargetValue(float v, bool imm)
    {
        try
        {
            if (imm || txtCount == null)
            {
                valueCurr = (int)v;
                ShowValue();
                done = true;
                return;
            }
            done = false;
            tagetValue = v;
            StopAllRoutines();
            StartRoutine(FinishAfterTimeout());
        }
        catch (Exception e)
        {
            if (txtCount != null) txtCount.Text = ((int)v).ToString(CultureInfo.InvariantCulture);
            LogUtils.LogException(TAG, e);
        }
    }

    private IEnumerator FinishAfterTimeout()
    {
        yield return new WaitSeconds(timeout);
        valueCurr = (int)tagetValue;
        ShowValue();
        done = true;
    }

    protected override void Update()
    {
        if (done || tagetValue == valueCurr) return;
        var next = (int)(valueCurr + (tagetValue - valueCurr) * Math.Clamp(speed, 0f, 1f));
        if (next == lastValueCurr)
        {
            valueCurr = (int)tagetValue;
            mSoundSrc?.PlaySound();
        }
        else
        {
            lastValueCurr = next;
            valueCurr = next;
        }
        ShowValue();
    }

    private void ShowValue()
    {
        if (txtCount == null) return;
        txtCount.Text = string.IsNullOrEmpty(format)
            ? valueCurr.ToString(CultureInfo.InvariantCulture)
            : valueCurr.ToString(format, CultureInfo.InvariantCulture);
    }
}
