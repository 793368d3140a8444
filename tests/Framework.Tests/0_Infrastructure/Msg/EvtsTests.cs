/*
 * Checks the number behind each Evts message against a hand-written table, so that renumbering,
 * renaming, adding or dropping a member makes a test fail. The table is text in which numbers and
 * names alternate; Rows cuts it into pairs and feeds them to a theory that looks each name up in
 * the enum. That direction alone would miss a member absent from the table, so a second test
 * compares both sets of names and their counts. A new message therefore has to go into the enum
 * and the table, and the two counts of 172 have to be raised.
 */
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

public class EvtsTests
{
    // Every message with its number, band by band. The numbers are analytics codes and save keys: a change
    // here is a change of stored data.
    private const string Table = """
        0 None
        22000 GridCDChange 22001 GridCDFinish 22002 BlockDead 22003 RoundStart 22004 SellFish_Jiesua
        22005 Status_SellFish 22006 BlockLevelUp 22007 BlockFishing 22008 BlockDeleteEnd 22030 CloudRound_Lock
        22031 CloudRound_Action 22032 Player_Action 22033 FishGetedByHarpoon 22034 StartFishCreate 22035 StartFishing
        22036 FishingEnd 22037 FishDead 22038 GameWin 22039 GameLose 22040 EditorStart 22041 ClearFish
        22042 FishByHit 22043 EquipedSelect 22044 Equiped 22045 FishAllDone 22046 Atom_ItemGetedByJieshou
        22047 Block_NewCreate 22048 Block_MoveEnd 22049 Block_Swap 22050 Block_GetD 22051 Grid_Return2Idle
        22053 Ship_LandOrFly 22054 OpenMIB 22055 MIB_GetNew 22056 Block_GetG 22057 ForceFinish 22058 RemoteReceive
        22059 Buff_Eff 22060 HeroLevelUp 22061 ClearTreasure 22062 StartTreasureCreate 22063 TreasureLootDead
        22064 TreasureLootGeted 22065 TreasureLootGetedByJieshou 22066 TreasureLootHit 22067 TargetFishIsFinish
        22068 StartGameMode
        23000 AtomDeadByStay 23001 InitObjsRestedPos 23002 ClearRongLuModelsFinish 23003 Ray2Revicer
        23004 RongLuTimeOut 23005 RingResultChange 23006 CreateModelInRonglu 23007 FishGetedByJieshou 23008 GoldGet
        23009 ClearRongLuModels 23010 AtomChangeDirect 23011 LightDead 23012 OnModelDrag 23013 OnModelEndDrag
        23014 OnRayHited 23015 OnRayHitOff 23016 AtomDead 23017 AtomMerge 23018 FK_Tigger 23019 RongLuTimeCounter
        23020 LastXSecond 23021 AtomFaShe 23022 RongluUpdated 23023 UIUpdate_Update 23024 RongluAddTime
        23025 RongLuTimeOutImmediatly
        24000 BulletCommentSend 24001 BulletCommentPlay 24002 SelectShip 24003 MsgStr_ItemGeted
        24004 MsgStr_ItemGetedArray 24005 MsgStr_ItemGetInStageTemp 24006 CamShake 24007 MsgStr_CamShakeByDis
        24008 BGMusicPlay 24009 BGMusicPlayPer 24010 BGLookAt 24011 UI_SelectCard
        98000 Login_Start 98001 LoginOK 98002 Login_StartWithLoaded 98003 Save2Cloud 98004 Login_SelectLogin
        98005 LoginFail 98006 IsNewPlayer
        600101 IAP_PayStart 600102 IAP_PaySuccess 600103 IAP_Try2RestartItem 600104 IAP_PayFail 600105 IAP_PayCannel
        600106 IAP_PayByCode 6001011 IAP_Paying
        8000001 MsgStr_ZdFly 8000002 MsgStr_UnitHit 8000003 MsgStr_UnitDamage 8000004 MsgStr_UnitDead
        8000005 MsgStr_UnitMiss 8000006 MsgStr_UnitDamageShield 8000007 MsgStr_UnitDamageCritical
        8000008 MsgStr_ShipLockClear 8000009 OnAttackResult 8000010 MsgStr_Skill_Use 8000011 MsgStr_UI_POI_CanSee
        8000012 MsgStr_UI_POI_InCanSee 8000013 MsgStr_Jump2Back 8000014 MsgStr_UnitDamageDown
        8000015 MsgStr_UnitDamageUp
        8888880 ExecUrl 8888887 MsgStr_ChangleLanguage 8888888 ClearAndDelAcc
        10003001 MsgStr_Status_Init 10003002 MsgStr_Status_Load_Game 10003003 MsgStr_Status_Login
        10003004 MsgStr_Status_MainMenu 10004007 ADScene_Reward 10004008 ADScene_GameBreak 10004010 AD_Error
        10004011 AD_AdsInnerClick
        77777777 MsgStr_PlayerDataSaved 99999999 ErrReport
        100004003 MsgStr_UI_Show 100004004 MsgStr_UI_Dig 100004005 UI_POI2Pos 100004006 UI_POI2UIPos
        100004007 Vibration 100004008 UI_ShowHUD 100004009 ObjClick 100004010 ItemGet 100004011 CardGeted
        100004012 GuideStep 100004013 GuideStep_ManhuaTime 100004014 MsgStr_UI_Dig_OKOnly 100004015 NewLog
        100005000 LookTargetByTransform 100005001 LookTargetByPosition
        100040010 ADScene_GameGoOn 100040071 ADScene_RewardSuccess 100040072 ADScene_Cancel
        100040073 Show_R_AD_OnAdClose 100040074 Show_R_AD_OnRewardVerify 100040075 Show_R_AD_OnAdVideoBarClick
        100040076 Show_R_AD_OnViewRenderFail 100040077 Show_R_AD_OnVideoComplete 100040078 Show_R_AD_OnAdShow
        100040079 R_AD_OnError 100040080 Load_R_AD_OnRewardVideoAdLoad 100040081 MsgStr_Game_Pause
        100040082 MsgStr_Game_GoOn 100040083 CopyToClipboard 100040084 LevelFail 100040085 LevelWin
        100040086 UI_OpenShop 100040087 SandBoxFinish 100040088 Level_Finish
        200000001 StartGuide 200000002 ShowGuide 200000003 ToNextGuide 200000004 ExecuteGuide 200000005 EndGuide
        200000006 Click3DInGuide 200000007 MenuTo 200000008 UI_Showed 200000009 MyAd_Dig_Start 200000010 MyAd_Dig_OK
        """;

    /// <summary>
    /// Gives name first and number second, the reverse of the table, to match the parameters of
    /// Message_numbers. It must stay public and static, because MemberData finds it by reflection
    /// without an instance.
    /// </summary>
    public static TheoryData<string, int> Rows()
    {
        var rows = new TheoryData<string, int>();
        // Splitting on spaces and line breaks and dropping empty pieces makes the table's layout
        // irrelevant. The '\r' is needed when the source is saved with Windows line endings, which
        // a raw string keeps; otherwise it would stick to the last name of a line.
        var tokens = Table.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        // Tokens are read in pairs: "0" and "None" give ("None", 0), then "22000" and
        // "GridCDChange" give ("GridCDChange", 22000). If one name or number is left out in the
        // middle, the later pairs shift and int.Parse throws on a name.
        for (int i = 0; i < tokens.Length; i += 2) rows.Add(tokens[i + 1], int.Parse(tokens[i], System.Globalization.CultureInfo.InvariantCulture));
        return rows;
    }

    /// <summary>
    /// Enum.Parse is case-sensitive here and throws for a name the enum lacks, so a renamed member
    /// fails as surely as a renumbered one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Message_numbers(string name, int number) => Assert.Equal(number, (int)Enum.Parse<Evts>(name));

    [Fact]
    public void The_table_names_all_172_messages_and_nothing_else()
    {
        // The first item of a row is the name. The set swallows repeats, so a name entered twice
        // in place of another leaves 171 and fails the count below.
        var names = Rows().Select(r => (string)r[0]).ToHashSet();
        Assert.Equal(172, names.Count);
        // GetValues repeats a value shared by two members. Distinct merges them, so two messages
        // with the same number bring the count below 172 even when the names are all present.
        Assert.Equal(172, Enum.GetValues<Evts>().Distinct().Count());
        // Sorted on both sides because GetNames goes by value and a hash set promises no order.
        // This comparison names the member that is in the enum but not in the table.
        Assert.Equal(names.Order(), Enum.GetNames<Evts>().Order());
    }
}
