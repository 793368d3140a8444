/*
 * Checks how a player's save is written, verified and read back. The save text is stored under
 * DataKey(), and the MD5 of text plus salt under the same key with _MD5 added; the generation
 * before it is kept under _Prev. PlayerData.Load logs a user in, sets PlayerData.curr and writes a
 * save of its own, so the store is already filled before a test changes anything. Restart stands
 * for a new process reading the durable store, and DamageRecord breaks the current record so that
 * the fallback to _Prev can be seen.
 */
using System.Text.Json;
using Engine.Logging;
using Engine.Settings;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class PlayerDataSaveTests : SaveTestBase
{
    [Fact]
    public void First_login_writes_the_save_and_its_integrity_record_under_the_exact_keys()
    {
        PlayerData? created = null;
        // Set before Load, because the callback is raised during the first login.
        PlayerData.onIsNew = d => created = d;

        PlayerData.Load(User);

        string json = (string)Store.Durable[DataKey()];
        Assert.Equal(Utils.ToMD5(json + PlayerDB.DefaultSalt), Store.Durable[DataKey() + "_MD5"]);
        // The double underscore is right: the data key itself ends in an underscore and the suffix
        // starts with one. Existing saves are found by this exact text.
        Assert.Equal("42_PlayerDataGameSave_QZJ15__MD5", DataKey() + "_MD5");
        Assert.Same(created, PlayerData.curr);
        // The first save is written before the user id is set on the object, hence the null here
        // although curr already has 42 below. The id reaches the store with the next save.
        Assert.StartsWith("{\"userId\":null,\"bag\":{},\"evtCounter\":{},\"firstRunDate\":" + Source.UtcNow.Ticks + ",", json);
        Assert.EndsWith(",\"playTimeLen\":0,\"currLevel\":1,\"db\":{},\"slotDb\":{}}", json);
        Assert.Equal("42", PlayerData.curr!.userId);

        PlayerData.curr.Save();
        Assert.Contains("\"userId\":\"42\"", (string)Store.Durable[DataKey()]);
    }

    [Fact]
    public void A_save_reads_back_whole_with_exact_ticks_and_readable_chinese()
    {
        PlayerData.Load(User);
        var d = PlayerData.curr!;
        // At this size neighbouring doubles are 128 apart, so an odd tick count comes back exact
        // only if it is read and written as an integer.
        d.firstRunDate = 638_712_345_678_901_237; // beyond double's exact range
        d.AddItem(ItemID.Gold, 1234567890123);
        d.AddEvt(22001);
        d.playTimeLen = 12.5;
        d.SetMaxLevel(7);
        d.Set("note", "深海宝藏");
        d.SetSlot("s1", "ShipRepository", new Dictionary<string, int> { ["a"] = 1 });
        d.Save();

        Assert.Contains("深海宝藏", (string)Store.Durable[DataKey()]);
        var back = Restart();
        Assert.Equal(638_712_345_678_901_237, back.firstRunDate);
        Assert.Equal(1234567890123, back.GetItem(ItemID.Gold));
        Assert.Equal(1, back.evtCounter[22001]);
        Assert.Equal(12.5, back.playTimeLen);
        Assert.Equal(7, back.currLevel);
        Assert.Equal("深海宝藏", back.TryGet("note", ""));
        Assert.Equal(1, back.GetSlot<Dictionary<string, int>>("s1", "ShipRepository")["a"]);
    }

    [Fact]
    public void The_login_save_of_an_unchanged_save_writes_the_same_text_and_keeps_the_previous_generation()
    {
        // The login writes back the text it read instead of serialising again: sound only while a save
        // survives the round trip unchanged.
        PlayerData.Load(User);
        var d = PlayerData.curr!;
        d.AddItem(ItemID.Gold, 7);
        d.AddItem(ItemID.Heart, 3);
        d.AddEvt(22051);
        // Gives 0.30000000000000004, so a writer that drops digits would change the text on the
        // way round. The small float and the quotes and line break below test the same for the
        // nested texts.
        d.playTimeLen = 0.1 + 0.2;
        d.Set("pos", new System.Numerics.Vector3(1.5f, -2f, 1e-7f));
        d.SetSlot("世界1", "ShipRepository", new Dictionary<string, string> { ["a"] = "深海\"宝藏\"\n" });
        d.Save();
        // A copy, since the login writes to the same store that is compared afterwards.
        var before = new Dictionary<string, object>(Store.Durable);
        int saves = 0;
        PlayerDB.Reset(); // a new process knows nothing of the text it last wrote
        PlayerDB.OnSave = (_, _, _) => saves++;

        var back = Restart();

        Assert.Equal(1, saves);
        // Compares every key, not only the save text: the login did save once, yet the previous
        // generation and the integrity records must be unchanged too.
        Assert.Equal(before, Store.Durable);
        Assert.Equal(before[DataKey()], GameJson.Serialize(back));
        // Only the very first save has a null userId, so finding it under _Prev proves the login
        // did not push a copy of the current text over it.
        Assert.Contains("\"userId\":null", (string)before[DataKey() + "_Prev"]);

        back.AddItem(ItemID.Gold, 1);
        back.Save();
        // A save with a real change does move the generations: the text that was current is now
        // the previous one.
        Assert.Equal(before[DataKey()], Store.GetString(DataKey() + "_Prev"));
    }

    [Fact]
    public void The_salt_comes_from_the_settings_and_is_never_logged()
    {
        const string salt = "another-salt-of-29-characters";
        // Must be set before Load, because the login writes the first integrity record with the
        // salt in force at that time.
        EngineSettings.Current.Set(PlayerDB.SaltSettingKey, salt);

        PlayerData.Load(User);

        string json = (string)Store.Durable[DataKey()];
        Assert.Equal(Utils.ToMD5(json + salt), Store.Durable[DataKey() + "_MD5"]);
        Assert.True(EngineSettings.Current.IsSecret(PlayerDB.SaltSettingKey));
        Assert.DoesNotContain(Logs.Lines, l => l.Message.Contains(salt));
        Assert.Equal(29, PlayerDB.DefaultSalt.Length);
    }

    [Fact]
    public void The_integrity_text_of_a_long_save_equals_the_md5_of_the_whole_salted_text()
    {
        // Long enough to be hashed in several pieces, with surrogate pairs standing across piece borders.
        var sb = new System.Text.StringBuilder();
        while (sb.Length < 40_000) sb.Append("深海🐟宝藏\"x\",");
        string text = sb.ToString();
        Assert.Equal(Utils.ToMD5(text + PlayerDB.DefaultSalt), PlayerDB.Integrity(text));
        // An empty text still hashes the salt.
        Assert.Equal(Utils.ToMD5(PlayerDB.DefaultSalt), PlayerDB.Integrity(""));
    }

    public enum Damage { OneByteChanged, IntegrityTextMissing }

    [Theory]
    [InlineData(Damage.OneByteChanged)]
    [InlineData(Damage.IntegrityTextMissing)]
    public void The_strict_check_refuses_a_damaged_record(Damage damage)
    {
        PlayerData.Load(User);
        DamageRecord(damage);
        // PlayerDB.Load is the strict reader: it throws where PlayerData.Load would go to the
        // previous generation. A missing record fails with the same message as a wrong one.
        var e = Assert.Throws<PlayerDBException>(() => PlayerDB.Load("PlayerData", PlayerData.SaveKey));
        Assert.Equal("PlayerDB.MD5校验失败", e.Message);
    }

    [Theory]
    [InlineData(Damage.OneByteChanged)]
    [InlineData(Damage.IntegrityTextMissing)]
    public void A_damaged_record_loads_the_previous_generation_and_keeps_the_damaged_text(Damage damage)
    {
        PlayerData.Load(User);
        PlayerData.curr!.AddItem(ItemID.Gold, 100);
        PlayerData.curr.Save();              // generation A (gold 100)
        PlayerData.curr.AddItem(ItemID.Gold, 50);
        PlayerData.curr.Save();              // generation B (gold 150)
        // A key outside the player save, which the recovery must leave untouched.
        Store.SetString("LoopCDService_ServerData", "{\"t\":1}");
        Store.Save();
        string damaged = DamageRecord(damage);

        var back = Restart();

        // The 50 gold added after generation A is lost with the damaged record: 100, not 150.
        Assert.Equal(100, back.GetItem(ItemID.Gold));
        Assert.Equal(SaveGeneration.Previous, back.loadedFrom);
        Assert.Contains("[PlayerDB]PlayerDB.MD5校验失败 key=" + DataKey(), Logs.Of(LogType.Error));
        Assert.Contains("[PlayerData]" + PlayerData.RestoredText, Logs.Of(LogType.Error));
        Assert.Equal(damaged, Store.GetString(DataKey() + "_Damaged"));
        Assert.Equal("{\"t\":1}", Store.GetString("LoopCDService_ServerData"));
        Assert.Equal("42", back.userId);
        // The login has already written the recovered data to the current key, so store and memory
        // agree. Gold is entry 1 of the bag.
        Assert.Equal(back.GetItem(ItemID.Gold), JsonOf(Store.GetString(DataKey())).GetProperty("bag").GetProperty("1").GetInt64());
    }

    [Fact]
    public void A_crash_between_the_two_writes_loads_the_last_good_generation()
    {
        // Needed because each write lands at once here, so a save can stop halfway and leave its
        // first writes behind.
        var store = new CrashingStore();
        Engine.Storage.Preferences.Store = store;
        PlayerData.Load(User);
        PlayerData.curr!.AddItem(ItemID.Gold, 100);
        PlayerData.curr.Save();              // generation B, the last good one
        PlayerData.curr.AddItem(ItemID.Gold, 900);
        // Matches only the integrity record of the current save; the _Prev keys end differently,
        // so generation B has been moved there with its record before the crash.
        store.CrashOnKeyEnding = "GameSave_QZJ15__MD5";
        PlayerData.curr.Save(); // told, not thrown
        Assert.True(PlayerData.curr.notices.Failing);
        Assert.Contains("\"1\":1000", store.GetString(DataKey())); // the new text landed, its record did not

        var back = Restart(durable: store.Durable);

        Assert.Equal(100, back.GetItem(ItemID.Gold));
        // The 1000 gold text has no matching record, so it is not loaded but is still kept aside.
        Assert.Contains("\"1\":1000", Store.GetString(DataKey() + "_Damaged"));
    }

    [Fact]
    public void When_no_generation_verifies_a_new_save_starts_and_the_damaged_text_is_kept_aside()
    {
        PlayerData.Load(User);
        PlayerData.curr!.AddItem(ItemID.Gold, 100);
        PlayerData.curr.Save();
        // Valid JSON, but it no longer matches the integrity record stored for the previous text,
        // so this generation fails too.
        Store.SetString(DataKey() + "_Prev", "{}");
        string damaged = DamageRecord(Damage.OneByteChanged);

        var back = Restart();

        Assert.Equal(0, back.GetItem(ItemID.Gold));
        Assert.Equal(SaveGeneration.None, back.loadedFrom);
        Assert.Equal(damaged, Store.GetString(DataKey() + "_Damaged"));
        // The fresh save has its own matching record, so the next login will accept it.
        Assert.Equal(PlayerDB.Integrity(Store.GetString(DataKey())), Store.GetString(DataKey() + "_MD5"));
    }

    [Fact]
    public void A_failing_after_save_handler_is_logged_and_the_save_stands()
    {
        // Comes first because the handler below makes the save log an exception on purpose.
        ExpectLoggedExceptions();
        PlayerData.Load(User);
        int calls = 0;
        // Counts before throwing, so calls shows that the handler ran once and was not tried
        // again.
        PlayerData.curr!.onSavedEvt += _ => { calls++; throw new InvalidOperationException("boom"); };
        PlayerData.curr.AddItem(ItemID.Gold, 3);

        PlayerData.curr.Save();

        Assert.Equal(1, calls);
        Assert.Contains(Logs.Lines, l => l.Type == LogType.Exception && l.Message.Contains("boom"));
        Assert.Equal(3, Restart().GetItem(ItemID.Gold));
    }

    [Fact]
    public void The_saving_line_is_logged_before_the_save_text_is_built_and_a_number_that_is_not_finite_is_written_as_0()
    {
        PlayerData.Load(User);
        PlayerData.curr!.playTimeLen = double.NaN; // no JSON number can hold it
        // Removes the lines of the login, so that index 0 below is the first line of this save.
        Logs.Lines.Clear();

        PlayerData.curr.Save();

        Assert.Equal("[PlayerData]PlayerData saving.....", Logs.Lines[0].Message);
        Assert.Contains(Logs.Of(LogType.Error), l => l.StartsWith("[GameJson]非有限的数字不能写入存档", StringComparison.Ordinal));
        Assert.Contains(",\"playTimeLen\":0,", Store.GetString(DataKey()));
    }

    // Damages the durable save record of user 42 and returns the damaged text.
    private string DamageRecord(Damage damage)
    {
        string json = Store.GetString(DataKey());
        if (damage == Damage.OneByteChanged)
        {
            // Points at the first digit of the level. The text must contain currLevel, otherwise
            // IndexOf gives -1 and the position is meaningless.
            int i = json.IndexOf("\"currLevel\":", StringComparison.Ordinal) + "\"currLevel\":".Length;
            // Swaps one digit for another, 1 to 9 or 9 to 8, so the text is sure to differ yet
            // stays valid JSON of the same length. Only the integrity check can notice it.
            json = json.Substring(0, i) + (json[i] == '9' ? '8' : '9') + json.Substring(i + 1);
            Store.SetString(DataKey(), json);
        }
        else Store.DeleteKey(DataKey() + "_MD5");
        Store.Save();
        return json;
    }

    /// <summary>
    /// The clone does not depend on the JsonDocument, so it can be returned without it.
    /// </summary>
    private static JsonElement JsonOf(string json) => JsonDocument.Parse(json).RootElement.Clone();
}
