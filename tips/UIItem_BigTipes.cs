using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using TavrixFrameworkV3;

namespace Tips;

/// <summary>
/// The sliding banner: plays one banner at a time from a short first-in first-out queue. A banner slides in
/// from the left, holds, and slides out to the right, on real time so it also plays while the game is paused.
/// </summary>
public class UIItem_BigTipes : Component
{
    public Label txtTitle = null!;
    public SceneObject txtTitleObj = null!;
    public bool isPlaying;
    public float timeLen = 1.5f;
    public int maxQueueSize = 5;
    public bool checkDuplicate = true;
    public BigTipesData? lastPlayingData;
    public readonly Queue<BigTipesData> animationQueue = new();
    public const float SlideTime = 0.5f;
    /// <summary>While set (a tour's box is up) no banner plays; queued ones wait for the tour's end.</summary>
    public bool held;
    private Sequence? _seq;
    private Action? _onDone;

    /// <summary>Queues a banner; a duplicate of the one playing or of a queued one is dropped, a full queue loses its oldest.</summary>
    public void PlayAinm(string text, string soundName)
    {
        var data = new BigTipesData(text, soundName);
        if (checkDuplicate)
        {
            if (isPlaying && data.Equals(lastPlayingData))
            {
                LogUtils.Log(BigTipesData.TAG, "丢弃重复的提示(正在播放): " + text);
                return;
            }
            foreach (var q in animationQueue)
                if (q.Equals(data))
                {
                    LogUtils.Log(BigTipesData.TAG, "丢弃重复的提示(队列中已存在): " + text);
                    return;
                }
        }
        while (animationQueue.Count >= maxQueueSize) animationQueue.Dequeue();
        animationQueue.Enqueue(data);
    }

    protected override void Update()
    {
        // A sequence killed from outside (a hidden parent) ends the banner too.
        if (isPlaying && (_seq == null || !_seq.Value.IsActive)) Finish();
        if (!isPlaying && !held && animationQueue.Count > 0) PlayNextInQueue();
    }

    /// <summary>Holds the banners back (the one playing ends: it would slide over the tour), or lets them go on.</summary>
    public void Hold(bool on)
    {
        held = on;
        if (!on || !isPlaying) return;
        KillSequence();
        Finish();
    }

    public void PlayNextInQueue()
    {
        if (animationQueue.Count == 0) return;
        var data = animationQueue.Dequeue();
        lastPlayingData = data;
        // The banner keeps its place: above the screens and HUDs, under every dialog brought to the front.
        txtTitleObj.SetActive(true);
        KillSequence();
        isPlaying = true;
        txtTitle.Text = data.text;
        var t = txtTitleObj.Transform;
        var w = 2.5f * Screen.Width;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(-w, p.Y, 0);
        _onDone ??= Finish;
        _seq = Tweens.Sequence()
            .Append(t.TweenLocalMoveX(0, SlideTime))
            .AppendInterval(timeLen)
            .Append(t.TweenLocalMoveX(w, SlideTime))
            .SetUpdate(true)
            .SetId(this)
            .OnComplete(_onDone);
        if (SoundMgr.Instance != null && data.soundName.Length > 0)
            SoundMgr.Instance.PlaySound("UI", data.soundName, SceneObject, 1f);
    }

    private void Finish()
    {
        lastPlayingData = null;
        isPlaying = false;
        if (txtTitleObj != null) txtTitleObj.SetActive(false);
        _seq = null;
    }

    private void KillSequence()
    {
        var s = _seq;
        _seq = null;
        s?.Kill();
    }

    public void ClearQueue()
    {
        animationQueue.Clear();
        if (!isPlaying) return;
        KillSequence();
        Finish();
    }

    /// <summary>Drops every banner showing <paramref name="text"/>: the queued ones and, when it plays, the playing one.</summary>
    public void Drop(string text)
    {
        var n = animationQueue.Count;
        for (var i = 0; i < n; i++)
        {
            var q = animationQueue.Dequeue();
            if (q.text != text) animationQueue.Enqueue(q);
        }
        if (!isPlaying || lastPlayingData?.text != text) return;
        KillSequence();
        Finish();
    }

    public int GetQueueCount() => animationQueue.Count;

    public bool IsPlaying() => isPlaying;

    protected override void OnDisable()
    {
        KillSequence();
        if (isPlaying) Finish();
    }

    protected override void OnDestroy()
    {
        KillSequence();
        isPlaying = false;
        held = false;
        lastPlayingData = null;
        animationQueue.Clear();
    }
}
