/*
 * Checks the record store that DBManager keeps in the preferences, together with its key building,
 * the text packing and the plain lists of DataBase. A table has a relation, which lists its ids
 * and counts those given out, and each record has a packed entry of its own. A restart is played
 * by running two scenarios over one data folder, with DBManager.Init called in each before any
 * record is touched.
 */
using Talvoran.Game.Framework.Storage;

namespace Talvoran.Tests.Framework.Storage;

public class LocalTableStoreTests
{
    [Fact]
    public void Saved_records_get_ids_in_turn_and_come_back_in_order_after_a_restart()
    {
        using var data = new TempFolder();
        // Both scenarios get this same object, which is how the second one finds what the first
        // one saved.
        var options = new ScenarioOptions { DataFolder = data.Path };
        Scenario.Run(_ =>
        {
            DBManager.Init();
            new RoleTable { name = "Asha" }.Save();
            new RoleTable { name = "Bren" }.Save();

            var relation = DBManager.GetSList(TableName.RoleTable)!;
            Assert.Equal([1, 2], relation.list);
            Assert.Equal(2, relation.countId);
            // Two records make three keys: one for each record and one for the relation that lists
            // them.
            Assert.Equal(3, Preferences.Keys.Count(key => key.StartsWith("DEBUG_VESK_VESK_", StringComparison.Ordinal)));
        }, options);

        var names = Scenario.Get(_ =>
        {
            DBManager.Init();
            // GetString returns the entry as stored, still packed, so it has to go through the
            // decompressor to become text.
            Assert.NotNull(ZipHelper.GZipDecompressString(DBManager.GetString(TableName.RoleTable, 2)));
            return DBManager.GetTableList<RoleTable>(TableName.RoleTable).Select(role => $"{role.id}:{role.name}").ToList();
        }, options);
        Assert.Equal(["1:Asha", "2:Bren"], names);
    }

    [Fact]
    public void A_record_that_brings_its_own_id_is_still_listed_after_a_restart()
    {
        using var data = new TempFolder();
        var options = new ScenarioOptions { DataFolder = data.Path };
        Scenario.Run(_ =>
        {
            DBManager.Init();
            new RoleTable { name = "Asha" }.Save();
            new RoleTable { name = "Bren" }.Save();
            Assert.True(DBManager.Add(new RoleTable { id = 7, name = "Cyra" }));
            // An id brought from outside is listed but does not advance the count, which stays at
            // the 2 generated so far.
            Assert.Equal(2, DBManager.GetSList(TableName.RoleTable)!.countId);
            new RoleTable { id = 3, name = "Dov" }.Save();
        }, options);

        var listed = Scenario.Get(_ =>
        {
            DBManager.Init();
            var ids = string.Join(",", DBManager.GetSList(TableName.RoleTable)!.list);
            return (ids, DBManager.GetTable<RoleTable>(TableName.RoleTable, 3)?.name);
        }, options);
        // The list keeps the order of saving, not of number, so 3 stands after 7.
        Assert.Equal(("1,2,7,3", "Dov"), listed);
    }

    [Fact]
    public void A_generated_id_never_lands_on_a_listed_record() => Scenario.Run(_ =>
    {
        DBManager.Init();
        // Takes the very id the generator would give out first, so the next Save has to step over
        // 1 to 2 or it would overwrite this record.
        new RoleTable { id = 1, name = "Brought" }.Save();
        var fresh = new RoleTable { name = "Fresh" };
        fresh.Save();

        Assert.Equal(2, fresh.id);
        Assert.Equal("Brought", DBManager.Load<RoleTable>(TableName.RoleTable, 1)!.name);
    });

    [Fact]
    public void Emptying_a_table_deletes_the_cached_entries_and_keeps_the_id_count() => Scenario.Run(_ =>
    {
        DBManager.Init();
        for (var i = 0; i < 3; i++) new RoleTable().Save();
        // Counts anew at each call. It matches the entries of the records only, since the relation
        // is kept under a different key and outlives the emptying.
        var roleKeys = () => Preferences.Keys.Count(key => key.Contains("TABLEMAPKEY_RoleTable", StringComparison.Ordinal));

        Assert.True(DBManager.Remove(TableName.RoleTable));
        Assert.Equal(0, roleKeys());
        Assert.Empty(DBManager.GetSList(TableName.RoleTable)!.list);
        // With the count still at 3, the ids 1 to 3 of the deleted records are not handed out
        // again.
        Assert.Equal(3, DBManager.GetSList(TableName.RoleTable)!.countId);
        // A table that is already empty has nothing to remove, and the false result tells the
        // caller so.
        Assert.False(DBManager.Remove(TableName.RoleTable));
    });

    [Fact]
    public void Removing_one_record_unlists_it_and_deletes_its_entry() => Scenario.Run(_ =>
    {
        DBManager.Init();
        var role = new RoleTable { name = "Gone" };
        role.Save();

        Assert.True(DBManager.Remove(role));
        Assert.Null(DBManager.GetTable<RoleTable>(TableName.RoleTable, role.id));
        // The raw entry is checked as well as the record lookup, since unlisting the record alone
        // would leave its text behind in the preferences.
        Assert.Null(DBManager.GetString(TableName.RoleTable, role.id));
        Assert.False(DBManager.Remove(role));
    });

    [Fact]
    public void Keys_skip_missing_parts_and_follow_the_channel_and_account() => Scenario.Run(_ =>
    {
        // A null part is dropped together with its separator, giving "_a_c" and not "_a__c_". No
        // channel or account is set yet, so there is no prefix.
        Assert.Equal("_a_c", DBManager.GetKey("a", null, "c", null));
        DBManager.SetChannelAndAccount("web", "p1");
        // The channel and account appear in capitals in the prefix, while the table name keeps its
        // case.
        Assert.Equal("DEBUG_WEB_P1_TABLEIDMAPKEY_JobTable", DBManager.GetKey("TABLEIDMAPKEY", "JobTable", null, null));
    });

    [Theory]
    [InlineData("")]
    [InlineData("一段会被压缩的文字 with words, again and again and again")]
    public void Packing_gives_back_what_it_packed(string text)
    {
        var packed = ZipHelper.GZipCompressString(text);
        Assert.Equal(text, ZipHelper.GZipDecompressString(packed));
        // The packed text is Base64 around gzip data, and 1F 8B are the two bytes every gzip
        // stream begins with. Empty text is left out because only its round trip is promised.
        if (text.Length > 0) Assert.Equal([0x1F, 0x8B], Convert.FromBase64String(packed!)[..2]);
    }

    [Fact]
    public void Plain_values_and_lists_live_under_their_own_keys() => Scenario.Run(_ =>
    {
        Assert.Equal(0, DataBase.GetListCount("history"));
        DataBase.PushList("history", 3);
        DataBase.PushList("history", 5);
        // The value comes before the index, so this puts 8 in place of the 3 at index 0.
        DataBase.SetList("history", 8, 0);
        // Index 2 equals the length of the list: SetList only replaces, and adding at the end is
        // left to PushList.
        Assert.Throws<ArgumentOutOfRangeException>(() => DataBase.SetList("history", 1, 2));

        Assert.Equal([8, 5], DataBase.GetList<int>("history"));
        // The list is stored as JSON under the bare key, without the channel and account prefix
        // that table keys carry.
        Assert.Equal("[8,5]", Preferences.GetString("history"));
        DataBase.Set("best", new RoleTable { id = 4, name = "Best" });
        Assert.Equal("Best", DataBase.Get<RoleTable>("best")!.name);
    });

    private sealed class RoleTable : BaseTable
    {
        public string name = "";
    }
}
