/*
 * Carries out one feedback row for a bus message: a clip, a vibration, an effect, or a follow-up
 * broadcast for camera shake and floating numbers. OnEvt calls Play for each matching row once
 * Assert has accepted the message, and Play picks the helper by the row's action. Looped effects
 * are kept in loopFx under the row's end message, so LoopFx can tell a running loop from a new one
 * and DeadFxLoop can stop it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Randomness;
using Engine.Scene;

namespace TavrixFrameworkV3;

public partial class FeedbackCfg
{
    private void Play(FeedbackCfgItem row, BusMsg msg)
    {
        switch (row.action)
        {
            case FeedbackAction.Sound:
                PlayClip(row, row.mAudioClip);
                break;
            case FeedbackAction.SoundRanList:
                if (SoundMgr.Instance != null && !Utils.IsEmpty(row.mRanAudioClip))
                    PlayClip(row, row.mRanAudioClip![GameRandom.Shared.Range(0, row.mRanAudioClip.Length)]);
                break;
            case FeedbackAction.SoundListLoop:
                // The value wraps round the list: with 3 clips, value 4 plays index 1. A null
                // value throws here.
                if (SoundMgr.Instance != null && !Utils.IsEmpty(row.mListAudioClip))
                    PlayClip(row, row.mListAudioClip![(int)msg.feedback_value! % row.mListAudioClip.Length]);
                break;
            case FeedbackAction.SoundList:
                // The value is capped at the last clip: with 3 clips, values 0, 1 and 2 play in
                // turn and 5 still plays index 2.
                if (SoundMgr.Instance != null && !Utils.IsEmpty(row.mListAudioClip))
                    PlayClip(row, row.mListAudioClip![Math.Min((int)msg.feedback_value!, row.mListAudioClip.Length - 1)]);
                break;
            case FeedbackAction.SoundComboMgr:
                row.comboSoundMgr?.PlayJumpSound((int)msg.feedback_value!);
                break;
            case FeedbackAction.Vibration:
                DeviceHardware.Current.Vibrate();
                break;
            case FeedbackAction.Fx:
                SpawnFx(row, msg);
                break;
            case FeedbackAction.FxLoop:
                LoopFx(row, msg);
                break;
            case FeedbackAction.CameraShake:
                var bus = EventBus.instance!;
                bus.broadcast(bus.GetNewMsg(Evts.CamShake), EventBus.DefaultTopic);
                break;
            case FeedbackAction.FloatingNumber:
                ShowNumber(row, msg);
                break;
        }
    }

    private void PlayClip(FeedbackCfgItem row, AudioClip? clip)
    {
        var sound = SoundMgr.Instance;
        if (sound == null || clip == null) return;
        sound.PlaySound(row.groupName, clip, SceneObject, row.volume);
    }

    // Rows play only after Assert, which already turned away the lowest tier and a missing container.
    private Fx? SpawnFx(FeedbackCfgItem row, BusMsg msg)
    {
        if (row.FeedbackRes == null) return null;
        // The offset is added to the message's position without rotation: (1,0,0) plus (0,2,0)
        // spawns at (1,2,0). The pool lookup throws for an unknown name, but gives null when no
        // copy is free.
        var fx = unitContaner!.TryGetNewFx(row.FeedbackRes!.Name, (Vector3)msg.feedback_pos! + row.offset, null);
        fx?.SetForce(force);
        return fx;
    }

    private void LoopFx(FeedbackCfgItem row, BusMsg msg)
    {
        if (row.FeedbackRes == null) return;
        var end = row.endEvt;
        // The end message is tested first, because OnEvt sends both the start and the end message
        // here.
        if (msg.name == end)
        {
            DeadFxLoop(end);
            return;
        }
        // Rows with the same end message share one entry, so a trigger starts nothing while that
        // loop runs.
        if (!loopFx.TryGetValue(end, out var running))
        {
            var fx = SpawnFx(row, msg);
            // With no free copy nothing is stored, so the next trigger tries again.
            if (fx == null) return;
            fx.SetTTL(999999);
            fx.SetFollow(msg.feedback_transform as Transform);
            loopFx[end] = fx;
            return;
        }
        // An ended loop is only forgotten here; the next trigger starts a new one.
        if (running == null || running.IsDestroyed || running.IsDead()) loopFx.Remove(end);
    }

    private void ShowNumber(FeedbackCfgItem row, BusMsg msg)
    {
        var text = Convert.ToString(msg.feedback_value, CultureInfo.InvariantCulture);
        // A null value converts to an empty string, so no number is shown.
        if (string.IsNullOrEmpty(text)) return;
        var bus = EventBus.instance!;
        var hud = bus.GetNewMsg(Evts.UI_ShowHUD);
        hud.dataObj_0 = row.hudName;
        hud.dataObj_1 = text;
        hud.dataObj_2 = msg.feedback_pos;
        hud.dataObj_3 = msg.feedback_transform;
        hud.dataObj_4 = msg.feedback_from;
        hud.dataObj_5 = msg.feedback_other;
        bus.broadcast(hud, EventBus.DefaultTopic);
    }
}
