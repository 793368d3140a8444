using System.Numerics;
using Engine.Audio;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>One row of a feedback set-up: a message number tied to one action.</summary>
public class FeedbackCfgItem
{
    public Evts evt;
    public FeedbackAction action;
    /// <summary>The effect to show; its name is the key of the effect pool.</summary>
    public SceneObject? FeedbackRes;
    public Vector3 offset;
    /// <summary>Ends a looped effect and keys it; triggers the row like <see cref="evt"/> for every action.</summary>
    public Evts endEvt = Evts.None;
    public AudioClip? mAudioClip;
    public float volume = 1f;
    public string groupName = "Feedback";
    public AudioClip[]? mRanAudioClip;
    public AudioClip[]? mListAudioClip;
    public ComboSoundManager? comboSoundMgr;
    public string? hudName;
}
