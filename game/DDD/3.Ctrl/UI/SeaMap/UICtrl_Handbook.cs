using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The fish handbook "Panel_Handbook": shows its child panel, the card list, with its own music and the handbook guide.</summary>
public partial class UICtrl_Handbook : UIIniter
{
    public const string PanelName = "Panel_Handbook";
    public const string Music = "Music/01 Choose Your Adventure!";

    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;

    // Only a show pushed music: the hide at start-up must not pop another screen's.
    private bool _musicPushed;

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        ShowSonUI();
        GuideMsgHelper.TryGuideShow("S4");
        var sound = SoundMgr.Instance;
        if (sound == null) return;
        sound.PlayMusicByStack(Music, GameCfgVo.Volume_Music, true);
        _musicPushed = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_musicPushed) return;
        _musicPushed = false;
        SoundMgr.Instance?.StopMusicByStack();  // pops only when a sound manager exists
    }
}
