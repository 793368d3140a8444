/*
 * Looks at the started game scene from the platform's side. One test counts the service
 * components. The other two plant damaged data, in the save store during sign-in or in the
 * preference file before the start, then run to the main menu and read the tips dialog. Timing is
 * the point of both: the data must lie in place before the game reads it.
 */
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

/// <summary>The game scene's platform services, and the save store's notices shown once the player is in.</summary>
public class PlatformWiringTests : GameFixture
{
    [Fact]
    public void The_scene_holds_the_platform_adapter_with_one_of_each_service()
    {
        Start();
        RunUntil(S.Login);
        Assert.Single(Host.World.FindAll<IVPBase>(true));
        Assert.Single(Host.World.FindAll<AnalysisMgr>(true));
        Assert.Single(Host.World.FindAll<CommonPlatInterfaceMgr>(true));
        Assert.Single(Host.World.FindAll<StoreGiftHelper>(true));
        Assert.Single(Host.World.FindAll<PublicMsgHelper>(true));
    }

    // Stored generations, oldest first, written before the sign-in reads them.
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "{}", "}" }, PlayerData.RestoredText)]
    [InlineData(new[] { "}", "null" }, PlayerData.StartedFreshText)]
    public void A_notice_from_the_save_store_is_shown_once_after_sign_in(string[] stored, string? notice)
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_Login(uid =>
        {
            // The user id is known only inside this callback, and LoginOK is what makes the game
            // load the save, so the generations are written between the two.
            PlayerDB.Init(uid!);
            // The last text written is the newest. With "{}" then "}" the newest is broken and the
            // older one is restored; with "}" then "null" neither can be used and the player
            // starts fresh.
            foreach (var text in stored) PlayerDB.Save(PlayerData.SceneName, PlayerData.SaveKey, text);
            MsgHelperFunc.Broadcast_LoginOK(uid!);
        });
        RunUntil(S.MainMenu);
        Host.Frames(5);
        // Passing true finds the dialog even while it is inactive, which the case without a notice
        // needs: the dialog exists but must not show.
        var tips = Host.World.FindFirst<UICtrl_Tipes>(true)!;
        Assert.Equal(notice != null, tips.SceneObject.ActiveInHierarchy);
        if (notice != null)
        {
            Assert.Equal(T_Statues_Login.NoticeTitle, tips.txtTitle.Text);
            Assert.Equal(notice, tips.txtContent.Text);
        }
        // The notice was taken out when it was shown, so it cannot come up a second time.
        Assert.Null(PlayerData.Loaded.notices.Take());
    }

    [Fact]
    public void A_preference_file_that_was_kept_aside_damaged_is_told_with_where_it_lies()
    {
        string dir = Path.Combine(Path.GetTempPath(), "fv-wiring-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "prefs.db");
        try
        {
            // The argument is evaluated first: MalformedFile builds and deletes a database at this
            // same path, and only then are the cut bytes written there.
            File.WriteAllBytes(file, MalformedFile(file));
            using var store = new Engine.Storage.SqlitePreferenceStore(file);
            Assert.NotNull(store.DamagedFileKeptAt);
            // The store must be installed before the start, so that the game finds its note about
            // the damaged file.
            Engine.Storage.Preferences.Install(Host, store);
            Start();
            RunUntil(S.Login);
            MsgHelperFunc.Broadcast_Login(uid => MsgHelperFunc.Broadcast_LoginOK(uid!));
            RunUntil(S.MainMenu);
            Host.Frames(5);
            var tips = Host.World.FindFirst<UICtrl_Tipes>(true)!;
            Assert.True(tips.SceneObject.ActiveInHierarchy);
            Assert.Equal(PlayerData.PreferencesRecoveredText + "\n" + file + ".damaged", tips.txtContent.Text);
            // Puts the fixture's store back before the local one is disposed at the end of the
            // block and its folder deleted.
            Engine.Storage.Preferences.Install(Host, Store);
        }
        finally { Directory.Delete(dir, true); }
    }

    // A small preference file cut after its first page: SQLite calls it malformed.
    private static byte[] MalformedFile(string file)
    {
        using (var s = new Engine.Storage.SqlitePreferenceStore(file))
        {
            // A hundred values of 200 characters make the file long enough to lose real content
            // when half is cut off.
            for (int i = 0; i < 100; i++) s.SetString("k" + i, new string('x', 200));
            s.Save();
        }
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + file + ";Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // Moves what is still in the write-ahead log into the main file and leaves that mode;
            // otherwise the bytes read below could lack the data. Pooling is off so that closing
            // the connection releases the file for deletion.
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;";
            cmd.ExecuteNonQuery();
        }
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes[..(bytes.Length / 2)];
    }
}
