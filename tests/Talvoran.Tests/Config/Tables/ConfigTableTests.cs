/*
 * Checks how the table controllers load, index, extend and replace their rows, mostly on
 * SysBatteryStar. Tables are served through a load function and read on first use, after which
 * lookups work on the rows in memory. Indexes are built from those rows when needed, so several
 * tests query once before a change to prove that no old index survives it. TestTables.Reads is
 * static and counts the loads; the expected counts hold only if it starts empty in each scenario.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Config.Turrets;
using Talvoran.Tests.Config;

namespace Talvoran.Tests.Config.Tables;

public class ConfigTableTests
{
    private static SysBatteryStar Star(int sysId, int batteryId, int star) =>
        new() { sysId = sysId, batteryId = batteryId, star = star };

    /// <summary>
    /// The repeats are deliberate: id 1 occurs for turrets 7 and 9, and turret 7 has star 2 in rows
    /// 2 and 4. They let the tests tell a first match from a last one.
    /// </summary>
    private static void UseStars() => TestTables.Use(Star(1, 7, 1), Star(2, 7, 2), Star(3, 8, 1), Star(1, 9, 9), Star(4, 7, 2));

    [Fact]
    public void A_table_is_read_once_on_first_use_and_survives_a_new_load_function() => Scenario.Run(_ =>
    {
        UseStars();
        // Setting the load function reads nothing yet.
        Assert.Empty(TestTables.Reads);

        Assert.Equal(5, SysBatteryStarController.GetList().Count);
        Assert.Same(SysBatteryStarController.GetList(), SysBatteryStarController.Parse());
        // This sets the load function again, but the rows already in memory stay in use and the
        // read count stays at 1.
        UseStars();
        Assert.NotNull(SysBatteryStarController.GetBySysId(3));
        Assert.Equal(1, TestTables.Reads["SysBatteryStar"]);
    });

    /// <summary>
    /// A single-row index keeps the later row when a key repeats, so id 1 answers turret 9. An
    /// absent key gives null even from the list index, not an empty list.
    /// </summary>
    [Fact]
    public void Indexes_answer_the_last_row_of_a_key_the_group_in_table_order_and_none_for_an_absent_key() => Scenario.Run(_ =>
    {
        UseStars();
        Assert.Equal(9, SysBatteryStarController.GetBySysId(1)!.batteryId);
        Assert.Equal([1, 2, 4], SysBatteryStarController.GetListByBatteryId(7)!.Select(row => row.sysId));
        Assert.Same(SysBatteryStarController.GetListByBatteryId(7), SysBatteryStarController.GetListByBatteryId(7));
        Assert.Null(SysBatteryStarController.GetBySysId(5));
        Assert.Null(SysBatteryStarController.GetListByBatteryId(6));
    });

    /// <summary>
    /// A position outside 0 to 4 answers null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(5, null)]
    public void Rows_are_reached_by_position_within_the_table(int index, int? sysId) => Scenario.Run(_ =>
    {
        UseStars();
        Assert.Equal(sysId, SysBatteryStarController.GetData(index)?.sysId);
    });

    /// <summary>
    /// Unlike the index by id, a two-key lookup answers the first match, row 2 and not row 4. Its
    /// list form gives an empty list when nothing matches.
    /// </summary>
    [Fact]
    public void Two_key_lookups_scan_the_table_for_the_first_and_for_every_match() => Scenario.Run(_ =>
    {
        UseStars();
        Assert.Equal(2, SysBatteryStarController.GetByTagIdAndStar(7, 2)!.sysId);
        Assert.Equal([2, 4], SysBatteryStarController.GetListByTagIdAndStar(7, 2).Select(row => row.sysId));
        Assert.Null(SysBatteryStarController.GetByTagIdAndStar(8, 2));
        Assert.Empty(SysBatteryStarController.GetListByTagIdAndStar(8, 2));
    });

    [Fact]
    public void A_missing_text_key_answers_none_without_reading_the_table() => Scenario.Run(_ =>
    {
        TestTables.Use(new SysResource { sysId = 1, name = "钻石" }, new SysResource { sysId = 2 });
        Assert.Null(SysResourceController.GetByName(null));
        Assert.Null(SysResourceController.GetByName(""));
        // Null and empty keys are answered before any load, so no read has been counted up to
        // here.
        Assert.Empty(TestTables.Reads);
        Assert.Equal(1, SysResourceController.GetByName("钻石")!.sysId);
        Assert.Equal(2, SysResourceController.GetBySysId(2)!.sysId);
    });

    [Fact]
    public void A_caller_that_sorts_the_list_sorts_the_table_for_indexes_built_later() => Scenario.Run(_ =>
    {
        UseStars();
        // GetList hands out the table itself, not a copy. The index by turret is first built after
        // this sort and so takes the new order, with the star 2 rows ahead of star 1.
        SysBatteryStarController.GetList().Sort((a, b) => b.star.CompareTo(a.star));
        Assert.Equal(9, SysBatteryStarController.GetData(0)!.star);
        Assert.Equal([2, 4, 1], SysBatteryStarController.GetListByBatteryId(7)!.Select(row => row.sysId));
    });

    [Fact]
    public void Appending_reads_the_table_first_and_rebuilds_every_index() => Scenario.Run(_ =>
    {
        UseStars();
        SysBatteryStarController.Append("""{"sysId":6,"batteryId":8,"star":2}""");
        Assert.Equal(6, SysBatteryStarController.GetList().Count);
        // This lookup builds the index while row 7 is still absent. Finding the row after the
        // second append proves that the index was rebuilt.
        Assert.Null(SysBatteryStarController.GetBySysId(7));
        SysBatteryStarController.AppendArray([Star(7, 8, 3)]);

        Assert.Equal(1, TestTables.Reads["SysBatteryStar"]);
        Assert.Equal(7, SysBatteryStarController.GetBySysId(7)!.sysId);
        Assert.Equal(8, SysBatteryStarController.GetBySysId(6)!.batteryId);
        Assert.Equal([3, 6, 7], SysBatteryStarController.GetListByBatteryId(8)!.Select(row => row.sysId));
    });

    [Fact]
    public void Set_json_replaces_the_table_and_an_empty_text_reads_the_asset_again() => Scenario.Run(_ =>
    {
        UseStars();
        // Reads the table and builds the id index first, so a leftover index would still find row
        // 3 after SetJson.
        Assert.NotNull(SysBatteryStarController.GetBySysId(3));
        // SetJson takes enciphered text, whereas Append above takes plain JSON.
        SysBatteryStarController.SetJson(TestTables.Cipher("""[{"sysId":10,"batteryId":1,"star":1}]"""));
        Assert.Null(SysBatteryStarController.GetBySysId(3));
        Assert.Equal(1, SysBatteryStarController.GetBySysId(10)!.batteryId);

        SysBatteryStarController.SetJson("");
        // The five served rows are back, and the second read shows that they came from the asset
        // and not from memory.
        Assert.Equal(5, SysBatteryStarController.GetList().Count);
        Assert.Equal(2, TestTables.Reads["SysBatteryStar"]);
    });

    [Fact]
    public void A_table_that_does_not_decipher_fails_on_every_read_without_asking_again() => Scenario.Run(_ =>
    {
        TestTables.UseJson("SysBatteryStar", "[]");
        // Set after UseJson, which would otherwise replace it. Load is called just to count the
        // request; its result is dropped for a text that does not decipher.
        SysBatteryStarController.SetLoadFunc(name => { TestTables.Load(name); return "bm90IGNpcGhlcg=="; });
        Assert.ThrowsAny<Exception>(() => SysBatteryStarController.GetList());
        Assert.ThrowsAny<Exception>(() => SysBatteryStarController.GetBySysId(1));
        Assert.Equal(1, TestTables.Reads["SysBatteryStar"]);
    });

    /// <summary>
    /// Empty text is not remembered, so each read asks again and a later load function can still
    /// supply the table. A text that fails to decipher, as in the test above, is asked for once.
    /// </summary>
    [Fact]
    public void Without_text_nothing_is_kept_and_the_next_read_asks_again() => Scenario.Run(_ =>
    {
        var asked = 0;
        SysBatteryStarController.SetLoadFunc(_ => { asked++; return ""; });
        Assert.ThrowsAny<Exception>(() => SysBatteryStarController.GetList());
        Assert.ThrowsAny<Exception>(() => SysBatteryStarController.GetList());
        Assert.Equal(2, asked);

        UseStars();
        Assert.Equal(5, SysBatteryStarController.GetList().Count);
    });

    [Fact]
    public void Gift_codes_get_no_load_function_so_reading_them_fails_and_keeps_nothing() => Scenario.Run(_ =>
    {
        TestTables.Use(new SysCode { sysId = 1, code = "HELLO" });
        Assert.ThrowsAny<Exception>(() => SysCodeController.GetByCode("HELLO"));
        // The lookup fails before any load is tried, so the table never appears among the reads.
        Assert.DoesNotContain("SysCode", TestTables.Reads.Keys);
    });

    /// <summary>
    /// This table is a single JSON object, not an array of rows, and Parse returns the same
    /// instance as main.
    /// </summary>
    [Fact]
    public void The_global_settings_are_one_object() => Scenario.Run(_ =>
    {
        TestTables.UseJson("SysGlobal", """{"freshStoreCost":2,"freshRuneCost":[1,20],"maxRank":500}""");
        Assert.Equal((2, 500), (SysGlobalController.main.freshStoreCost, SysGlobalController.main.maxRank));
        Assert.Equal([1, 20], SysGlobalController.main.freshRuneCost);
        Assert.Same(SysGlobalController.main, SysGlobalController.Parse());
    });
}
