using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Builds the game scene in code: the installer, the managers' host (inactive until bound), the panel root
/// with its panels and the console, then runs the composition root. The app and the tests start the game
/// through it, so both run the same wiring.
/// </summary>
public static partial class GameScene
{
    public const string SceneName = "MainGame";

    /// <summary>The sound groups: name and one-shots per frame.</summary>
    public static readonly (string Name, int Size)[] SoundGroups = { ("UI", 4), ("Game", 8) };

    public static GameInstaller Build()
    {
        // The clock's scale outlives scenes: a scene loaded over a paused run (scale 0) would wait in its
        // loading state for ever.
        Time.TimeScale = 1f;
        // Built scenes wake only once the whole scene is built, so the cameras made here are handed on as they
        // are: the scene's main camera is not known yet.
        var camera = Camera.Main ?? NewCamera("Main Camera", true);
        var fieldCamera = FieldCamera(camera);

        var root = new SceneObject("GameInstaller");
        var installer = root.AddComponent<GameInstaller>();

        var ctrl = new SceneObject("ctrlObj");
        ctrl.SetActive(false);
        var host = new SceneObject("FlowHost", ctrl.Transform);
        // The bus first: the state-machine host joins it when it wakes.
        host.AddComponent<EventBus>();
        host.AddComponent<GameMgr>();
        host.AddComponent<ActionRunner>();
        BuildSound(host);
        host.AddComponent<UIUpdateRuner>();
        host.AddComponent<URIExecor>();
        host.AddComponent<ProfileMgr>();
        host.AddComponent<LocalizationManager>();
        var cameras = host.AddComponent<CamerMgr>();
        cameras.seaMapCamera = camera;
        cameras.editorAndWarCamera = fieldCamera;
        host.AddComponent<T_FsmMgr>();
        AddManagers(ctrl, camera, fieldCamera);
        // The adapter with its services (analytics, gift codes, host messages): one of each in the scene.
        VPlatformInstaller.InstallAll(ctrl.Transform);

        var ui = UiKit.Canvas("uiCtrl");
        // The screens are laid out for portrait: a wider or taller window shows them centred, backgrounds to its edges.
        ui.FrameSize = UiKit.ReferenceResolution;
        ui.SceneObject.AddComponent<UIMgr>();
        AddPanels(ui.RectTransform);
        ui.SceneObject.GetComponentInChildren<UICtrl_ResFly>(true)!.AddCounters(ui.RectTransform);

        ConsoleUI.Build();

        installer.ctrlObj = ctrl;
        installer.uiCtrl = ui.SceneObject;
        installer.InstallBindings();
        return installer;
    }

    private static void BuildSound(SceneObject host)
    {
        var sound = host.AddComponent<SoundMgr>();
        var mixer = new AudioMixer("Settings");
        var music = mixer.AddGroup("Music");
        var fx = mixer.AddGroup("Sound");
        mixer.Expose("All", mixer.Master);
        mixer.Expose("Music", music);
        mixer.Expose("Sound", fx);
        sound.mAMSettings = mixer;
        sound.mAMG_Music = music;
        sound.mAMG_Sound = fx;
        var musicSrc = new SceneObject("Music", host.Transform).AddComponent<AudioSource>();
        musicSrc.OutputAudioMixerGroup = music;
        musicSrc.Loop = true;
        sound.musicAudioSource = musicSrc;
        foreach (var (name, size) in SoundGroups) sound.soundGroups.Add(new SoundMgr.SoundGroup(name, size));
    }

    /// <summary>The board's and the field's managers, each on its own object below the host.</summary>
    private static void AddManagers(SceneObject ctrl, Camera camera, Camera fieldCamera)
    {
        SeaMapBoard.Build(ctrl.Transform);
        new SceneObject("EventMgr", ctrl.Transform).AddComponent<EventMgr>();
        RongLuPrefabs.Register();
        // The fields of every run kind and the two target spawners, all below the group.
        KeepSpawnsClearOfTheBars(RongLuGroupBuilder.Build(ctrl.Transform, fieldCamera));
        var click = new SceneObject("MapObjClick", ctrl.Transform).AddComponent<MapObjClick>();
        click.targetCamera = camera;
        // The sea, the places and the dragged camera show and hide with the map objects' handler.
        SeaMapScenery.Build(click.Transform, camera);
        // Offers each frame's pointer input to the map objects and the board; without it the sea map takes no tap.
        new SceneObject("InputMgr", ctrl.Transform).AddComponent<InputMgr>();
    }

    /// <summary>One fishing field per run kind.</summary>
    public static readonly Suits[] FieldSuits = { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades, Suits.Eye };

    /// <summary>Every panel of the game, below the panel root.</summary>
    private static void AddPanels(RectTransform uiRoot)
    {
        UICtrl_Splash.Build(uiRoot);
        UICtrl_MainMenu.Build(uiRoot);
        UICtrl_You.Build(UICtrl_MainMenu.FindTabArea(uiRoot), PeopleType.You);
        UICtrl_You.Build(UICtrl_MainMenu.FindTabArea(uiRoot), PeopleType.SheZhang);
        UICtrl_QTipes.Build(UICtrl_MainMenu.FindTabArea(uiRoot));
        UICtrl_TopMenu.Build(uiRoot);
        UICtrl_Res_Away.Build(uiRoot);
        UICtrl_BottomMenu.Build(uiRoot);
        UICtrl_Login.Build(uiRoot);
        UICtrl_Loading.Build(uiRoot);
        UICtrl_Task.Build(uiRoot);
        UICtrl_SeaMap.Build(uiRoot);
        UICtrl_SeaMap_HC.Build(uiRoot);
        UICtrll_HC_Return.Build(uiRoot);
        UICtrl_TreasureBag.Build(uiRoot);
        UICtrl_Treasure.Build(uiRoot);
        UICtrl_Editor.Build(uiRoot);
        UICtrl_Editor_HC.Build(uiRoot);
        UICtrl_Model.Build(uiRoot);
        UICtrl_Fishing.Build(uiRoot);
        UICtrl_Fishing_HC.Build(uiRoot);
        UICtrl_HC_Fail.Build(uiRoot);
        UICtrl_Handbook.Build(uiRoot);
        UICtrl_Tipes.Build(uiRoot);
        UICtrl_TipesWithAction.Build(uiRoot);
        UICtrl_MIB.Build(uiRoot);
        UICtrl_GetItem.Build(uiRoot);
        UICtrl_GetCard.Build(uiRoot);
        UICtrl_InsertScreen.Build(uiRoot);
        UICtrl_Priate.Build(uiRoot);
        UICtrl_BlockLibrary.Build(uiRoot);
        UICtrl_SelectShip.Build(uiRoot);
        UICtrl_SelectShip.BuildTab(uiRoot);
        UICtrl_Ship.Build(uiRoot);
        UICtrl_ResFly.Build(uiRoot);
        ShowByLvCtrl.Build(uiRoot);
        UICtrl_Dig_BuyCloud.Build(uiRoot);
        UICtrl_GameLoot.Build(uiRoot);
        UICtrl_GameFinish.Build(uiRoot);
        UICtrl_BulletComments.Build(uiRoot);
        Tips.UICtlr_BigTipes.Build(uiRoot);
        UICtrl_PanelLoot.Build(uiRoot);
        UICtrl_Setting.Build(uiRoot);
        UICtrl_GetGActivies.Build(uiRoot);
        UICtrl_MoreGame.Build(uiRoot);
        UICtrl_TreasureHandBook.Build(uiRoot);
    }
}
