/*
 * Damages stored saves in different ways, logs in again and checks what the player gets back. The
 * stored record has a current and a previous generation: each save moves the current text to the
 * previous place, and a login falls back to it when the current one cannot be used. Most tests
 * follow one path: write through PlayerData or PlayerDB, commit with Store.Save, call Restart for
 * a fresh login, then look at the loaded data, the notices, the error log and the texts set aside
 * under the _Damaged keys.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests;

/// <summary>Damaged saves: the login never starts a new game silently, never throws, and keeps every damaged text.</summary>
public class PlayerDataRecoveryTests : SaveTestBase
{
    private const string Scene = "PlayerData";

    public enum Current { EmptyText, RowMissing, RowAndRecordMissing, DoesNotParse, JsonNull, WrongShape }

    // Two generations on disk: the previous one with 100 gold, the current one damaged as asked.
    private string? DamageCurrent(Current damage)
    {
        // The login writes a first save without gold. Both saves after it hold 100 gold, so the
        // previous generation has 100 whether the damage replaces the current record, which moves
        // it down, or only deletes it.
        PlayerData.Load(User);
        PlayerData.curr!.AddItem(ItemID.Gold, 100);
        PlayerData.curr.Save();
        PlayerData.curr.AddEvt(22001);
        PlayerData.curr.Save();
        string? text = null;
        switch (damage)
        {
            case Current.EmptyText: PlayerDB.Save(Scene, PlayerData.SaveKey, ""); break;
            case Current.RowMissing: Store.DeleteKey(DataKey()); break;
            case Current.RowAndRecordMissing: Store.DeleteKey(DataKey()); Store.DeleteKey(DataKey() + "_MD5"); break;
            // These pass the integrity check: only reading them shows the damage.
            case Current.DoesNotParse: text = "}"; break;
            case Current.JsonNull: text = "null"; break;
            case Current.WrongShape: text = "{\"bag\":{\"x\":1}}"; break;
        }
        // Written through PlayerDB and not straight to the store, so that the integrity record
        // matches the bad text.
        if (text != null) PlayerDB.Save(Scene, PlayerData.SaveKey, text);
        Store.Save();
        // Null for the cases that leave no text behind; the caller then has nothing to look for
        // under _Damaged.
        return text;
    }

    [Theory]
    [InlineData(Current.EmptyText)]
    [InlineData(Current.RowMissing)]
    [InlineData(Current.RowAndRecordMissing)]
    [InlineData(Current.DoesNotParse)]
    [InlineData(Current.JsonNull)]
    [InlineData(Current.WrongShape)]
    public void A_current_record_that_cannot_be_used_gives_way_to_the_previous_generation(Current damage)
    {
        string? damaged = DamageCurrent(damage);

        var back = Restart();

        Assert.Equal(100, back.GetItem(ItemID.Gold));
        Assert.Equal(SaveGeneration.Previous, back.loadedFrom);
        Assert.Equal(PlayerData.RestoredText, back.notices.Take());
        // Take hands a notice out once, so the player is not told twice.
        Assert.Null(back.notices.Take());
        Assert.Contains(Logs.Of(LogType.Error), l => l.StartsWith("[PlayerDB]PlayerDB.", StringComparison.Ordinal) && l.EndsWith("key=" + DataKey(), StringComparison.Ordinal));
        // Later saves neither lose the recovered progress nor write over the damaged text.
        back.AddItem(ItemID.Gold, 1);
        back.Save();
        // Two saves, because each one moves the generations along: after the second, a damaged
        // text still in the current or previous place would be gone.
        back.Save();
        Assert.Equal(101, Restart().GetItem(ItemID.Gold));
        if (damaged != null) Assert.Equal(damaged, Store.GetString(DataKey() + "_Damaged"));
    }

    [Fact]
    public void When_no_generation_reads_a_new_save_starts_the_player_is_told_and_both_texts_are_kept()
    {
        PlayerData.Load(User);
        PlayerDB.Save(Scene, PlayerData.SaveKey, "}");
        // Each PlayerDB.Save moves the current text down, so after two of them the good save from
        // the login is in neither place: current is null and previous is }.
        PlayerDB.Save(Scene, PlayerData.SaveKey, "null");
        Store.Save();

        var back = Restart();
        back.Save();
        back.Save();

        Assert.Equal(SaveGeneration.None, back.loadedFrom);
        Assert.Equal(PlayerData.StartedFreshText, back.notices.Take());
        // The current text is set aside first and the previous one gets the _2 suffix. The second
        // also keeps its own integrity record.
        var kept = new[] { Store.GetString(DataKey() + "_Damaged"), Store.GetString(DataKey() + "_Damaged_2") };
        Assert.Equal(new[] { "null", "}" }, kept);
        Assert.Equal(PlayerDB.Integrity("}"), Store.GetString(DataKey() + "_Damaged_2_MD5"));
    }

    [Theory]
    [InlineData("{\"bag\":null}")]
    [InlineData("{\"evtCounter\":null}")]
    [InlineData("{\"db\":null}")]
    [InlineData("{\"db\":{\"OnceService\":null}}")]
    [InlineData("{\"slotDb\":null}")]
    [InlineData("{\"slotDb\":{\"Main\":null}}")]
    [InlineData("{\"slotDb\":{\"Main\":{\"ShipRepository\":null}}}")]
    public void Null_collections_and_texts_read_as_empty_and_the_save_works(string stored)
    {
        // The login makes the user's record exist, then the stored text replaces it with a valid
        // integrity record, so only the reading of nulls is tested.
        PlayerData.Load(User);
        PlayerDB.Save(Scene, PlayerData.SaveKey, stored);
        Store.Save();

        var back = Restart();
        back.AddItem(ItemID.Gold, 5);
        back.AddEvt(22001);
        // A stored null entry counts as absent and gives the caller's default; a null slot or slot
        // entry gives an empty collection.
        Assert.Equal(0, back.TryGet("OnceService", 0));
        Assert.Empty(back.GetSlot<Dictionary<string, int>>("Main", "ShipRepository"));
        back.Save();

        Assert.Null(back.notices.Take());
        Assert.Equal(5, Restart().GetItem(ItemID.Gold));
        // A null userId is allowed in a save, so it is taken out before looking for other nulls.
        Assert.DoesNotContain("null", Store.GetString(DataKey()).Replace("\"userId\":null", ""));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"startTimeUTC\":")]
    [InlineData("[1]")]
    public void A_damaged_db_entry_reads_as_absent_and_is_kept_aside(string text)
    {
        PlayerData.Load(User);
        PlayerData.curr!.db["EfficiencyDomain"] = text;

        // The entry cannot be read as a dictionary, so the caller's default comes back, with -1
        // under x, and the entry is removed from db.
        Assert.Equal(-1, PlayerData.curr.TryGet("EfficiencyDomain", new Dictionary<string, int> { ["x"] = -1 })["x"]);
        Assert.False(PlayerData.curr.db.ContainsKey("EfficiencyDomain"));
        PlayerData.curr.Set("EfficiencyDomain", new Dictionary<string, int> { ["x"] = 2 });
        PlayerData.curr.Save();

        var back = Restart();
        Assert.Equal(2, back.TryGet("EfficiencyDomain", new Dictionary<string, int>())["x"]);
        // The bad text moves to a key with the _damaged suffix and is saved with the rest. An
        // empty text has nothing to keep, so no such key appears, though the error line is still
        // logged.
        if (text.Length > 0) Assert.Equal(text, back.db["EfficiencyDomain_damaged"]);
        else Assert.False(back.db.ContainsKey("EfficiencyDomain_damaged"));
        Assert.Contains(Logs.Of(LogType.Error), l => l.Contains("EfficiencyDomain_damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_play_time_that_is_not_finite_is_refused_on_load_and_never_written()
    {
        PlayerData.Load(User);
        // 1e400 is past the largest double, about 1.8e308. Only that field falls back to 0;
        // currLevel from the same text is kept.
        PlayerDB.Save(Scene, PlayerData.SaveKey, "{\"playTimeLen\":1e400,\"currLevel\":4}");
        Store.Save();

        var back = Restart();

        Assert.Equal(0, back.playTimeLen);
        Assert.Equal(4, back.currLevel);
        Assert.Contains(Logs.Of(LogType.Error), l => l.StartsWith("[GameJson]读到非有限的数字", StringComparison.Ordinal));
        // The login has already written the save back, so the bad number is gone from the store
        // before any later save.
        Assert.DoesNotContain("1e400", Store.GetString(DataKey()));
        back.playTimeLen += 2;
        back.Save();
        Assert.Equal(2, Restart().playTimeLen);
    }

    [Fact]
    public void A_store_that_cannot_write_at_login_leaves_the_recovered_game_playing_and_the_player_told()
    {
        DamageCurrent(Current.DoesNotParse);
        var inner = new MemoryPreferenceStore();
        // Copies the damaged save into a store that can be wrapped to fail. The cast holds because
        // the entries written so far are all texts; a number would throw here.
        foreach (var kv in Store.Durable) inner.SetString(kv.Key, (string)kv.Value);
        inner.Save();
        var failing = new FailingPreferenceStore(inner, "database disk image is malformed");
        Preferences.Store = failing;
        // Clears the loaded player so that the data checked below comes from this login.
        PlayerData.curr = null;
        var notices = new SaveNotices();

        PlayerData.Load(User, notices: notices); // must not throw

        Assert.Equal(100, PlayerData.curr!.GetItem(ItemID.Gold));
        Assert.True(notices.Failing);
        // Both messages come out of one Take, joined by a line break: first the recovery, then the
        // failing save.
        Assert.Equal(PlayerData.RestoredText + "\n" + PlayerData.SaveFailingText, notices.Take());
        Assert.Contains(Logs.Of(LogType.Error), l => l.Contains("database disk image is malformed", StringComparison.Ordinal));
        Assert.Equal("}", inner.Durable[DataKey()]); // nothing written over

        // Once the store works again, the next ordinary save clears the failing state and also
        // sets the damaged text aside, which the failed login could not do.
        failing.Fail = false;
        PlayerData.curr.AddItem(ItemID.Gold, 1);
        PlayerData.curr.Save();
        Assert.False(notices.Failing);
        Assert.Equal("}", inner.Durable[DataKey() + "_Damaged"]);
    }
}
