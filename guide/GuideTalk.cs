/*
 * Types a talk line into a label character by character while a sound plays. RefreshUI hands
 * non-empty text to SetTalk, which stops the running routine before starting Type, so two lines
 * never write to the label together. Type stops the sound when the line is complete, and OnDisable
 * does so when the box is hidden midway.
 */
using System.Collections;
using System.Text;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;

namespace Guide;

/// <summary>A talk box that types its line letter by letter (tags at once) with a looping typing sound.</summary>
public class GuideTalk : Component, IGuideUI
{
    public Label? talk;
    public float intervalTime = 0.05f;
    public AudioClip? typeSound;
    public AudioSource? typeAudioSource;
    private Routine? _typing;

    protected override void Awake()
    {
        if (typeAudioSource != null) typeAudioSource.Loop = true;
    }

    protected override void OnDisable()
    {
        if (typeAudioSource != null && typeAudioSource.IsPlaying) typeAudioSource.Stop();
    }

    public void RefreshUI(RefreshUIData data)
    {
        if (!string.IsNullOrEmpty(data.uiTalkContent)) SetTalk(data.uiTalkContent);
    }

    public void SetTalk(string text)
    {
        StopRoutine(_typing);
        _typing = StartRoutine(Type(text));
    }

    private IEnumerator Type(string text)
    {
        if (talk == null) yield break;
        talk.Text = "";
        if (typeSound != null && typeAudioSource != null)
        {
            typeAudioSource.Clip = typeSound;
            typeAudioSource.Play();
        }
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // A tag is added whole and without a wait, so it never shows half typed: in "A<b>C"
            // the label goes from "A" to "A<b>C". A '<' with no later '>' is typed like any other
            // character.
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    sb.Append(text, i, close - i + 1);
                    i = close;
                    continue;
                }
            }
            sb.Append(c);
            talk.Text = sb.ToString();
            yield return new WaitSeconds(intervalTime);
        }
        // Needed when a line ends in a tag: the branch above skips the label update, so a closing
        // tag would be missing.
        talk.Text = text;
        if (typeAudioSource != null && typeAudioSource.IsPlaying) typeAudioSource.Stop();
    }
}
