/*
 * Checks the model registry behind GameModel's static calls: creating models, injecting them into
 * fields, overlaying JSON on records and merging JSON trees. Tests that touch shared framework
 * state run inside Scenario.Run, whose player collects the log text that some of them assert on;
 * the merge test only handles JSON nodes and needs no scenario. Init is called before Get or
 * AutoBindModel, because it fills the registry both draw on. The private classes at the end supply
 * the screens and records whose fields get set.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Models;

namespace Talvoran.Tests.Framework.Models;

// The records below are filled by reflection only.
#pragma warning disable CS0649

public class GameModelTests
{
    [Fact]
    public void Models_are_made_once_and_each_init_registers_their_listeners_afresh() => Scenario.Run(_ =>
    {
        GameModel.Init();
        // Taken between the two Init calls, so that Assert.Same below can tell a kept instance
        // from one made again.
        var config = GameModel.Get<ConfigModel>();
        GameModel.Init();

        Assert.Same(config, GameModel.Get<ConfigModel>());
        Assert.NotNull(ConfigModel.loadFunc);
        // A type outside the registry makes Get throw; it is not created on demand.
        Assert.Throws<KeyNotFoundException>(() => GameModel.Get<UnlistedModel>());
    });

    [Fact]
    public void Model_fields_public_or_not_are_injected_and_a_field_of_the_base_type_stays_empty() => Scenario.Run(player =>
    {
        GameModel.Init();
        var view = new View();
        // Injection goes by the type of the field, so the names config and inherited play no part
        // in finding ConfigModel.
        GameModel.AutoBindModel(view);

        Assert.Same(GameModel.Get<ConfigModel>(), view.Config);
        Assert.Same(GameModel.Get<ConfigModel>(), view.inherited);
        // No model is registered as BaseModel itself, so the field stays null and the log names
        // the Add call that is lacking. Binding carries on without an exception.
        Assert.Null(view.any);
        Assert.Contains("请先注册数据模型:GameModel.Init 中\nAdd<BaseModel>();", player.LogText.ToString());
    });

    [Fact]
    public void The_load_function_of_the_tables_reads_the_text_asset_of_their_name() => Scenario.Run(_ =>
    {
        using var store = new TempFolder();
        // The catalogue entry starts with assets/resources, whereas the file lies directly under
        // the store folder. The table name SysGem has to lead to the lower-case tables/sysgem.txt.
        store.Write("assetsconfig.json", "[\"assets/resources/tables/sysgem.txt\"]");
        store.Write("tables/sysgem.txt", "ciphered rows");
        // The folder must be set before Loader.Init, or the loader would not start from the
        // catalogue written above.
        ResourceStore.Folder = store.Path;
        Talvoran.Game.Framework.Assets.Loader.Init();
        GameModel.Init();

        Assert.Equal("ciphered rows", ConfigModel.loadFunc!("SysGem"));
        Assert.Throws<InvalidOperationException>(() => ConfigModel.loadFunc("SysNone"));
    });

    [Fact]
    public void An_overlay_parses_scalars_by_text_replaces_collections_and_overlays_nested_records() => Scenario.Run(_ =>
    {
        // The old values make each rule visible: name must turn from "old" to null, change must go
        // from 1 to 9, and keep must survive as 4 because the overlay does not mention it.
        var role = new Role { name = "old", nested = new Nested { keep = 4, change = 1 } };
        GameModel.AutoOverried(role, """
            {"num":"12","half":1.5,"big":"9000000000","rate":"0.25","on":"TRUE","name":null,"kind":"2",
             "items":[{"sysId":1,"num":2}],"ids":[3,4],"map":{"a":5},"nested":{"change":9},"unknown":1}
            """);

        // Quoted numbers are accepted, so "12" gives 12. The field half is an int, and 1.5 leaves
        // it at 0 instead of being rounded to 1 or 2.
        Assert.Equal((12, 0, 9000000000L, 0.25f, true), (role.num, role.half, role.big, role.rate, role.on));
        Assert.Equal(((string?)null, Kind.Two), (role.name, role.kind));
        Assert.Equal((1, 2), (Assert.Single(role.items!).sysId, role.items![0].num));
        Assert.Equal([3, 4], role.ids!);
        Assert.Equal(5, role.map!["a"]);
        Assert.Equal((4, 9), (role.nested!.keep, role.nested.change));
    });

    [Fact]
    public void A_null_among_values_reads_as_their_default_and_a_member_that_fits_no_field_leaves_the_rest_applied() =>
        Scenario.Run(player =>
        {
            // The keys of byId are ints, so the overlay's key "x" cannot fit. The existing entry
            // is there to show that the failed member keeps its old content.
            var role = new Role { byId = new() { [1] = 1 } };
            GameModel.AutoOverried(role, """
                {"nums":[1,null,2],"ids":[null,4],"map":{"a":null,"b":3},"kinds":[null,"2"],"byId":{"x":5},"num":7}
                """);

            // A null keeps its place in the list: [1,null,2] becomes [1,0,2], not [1,2], so later
            // positions do not shift.
            Assert.Equal([1, 0, 2], role.nums!);
            Assert.Equal([0, 4], role.ids!);
            Assert.Equal((0, 3), (role.map!["a"], role.map["b"]));
            // Kind has no member for zero, so a null in the list yields a value without a name.
            Assert.Equal([(Kind)0, Kind.Two], role.kinds!);
            Assert.Equal(1, role.byId[1]);
            // The member num comes after the failing byId in the text, so a 7 here proves that the
            // overlay went on past the failure.
            Assert.Equal(7, role.num);
            Assert.Contains("Role.byId", player.LogText.ToString());
        });

    [Theory]
    [InlineData(null, "数据为空")]
    [InlineData("[1,2]", "只能重写对象")]
    public void An_overlay_of_no_object_changes_nothing_and_says_why(string? json, string complaint) => Scenario.Run(player =>
    {
        var role = new Role { num = 3 };
        GameModel.AutoOverried(role, json == null ? null : JsonNode.Parse(json));
        // A null target is a separate complaint from a bad overlay; both calls write to the same
        // log, which is searched for each message below.
        GameModel.AutoOverried(null, JsonNode.Parse("{}"));

        Assert.Equal(3, role.num);
        Assert.Contains(complaint, player.LogText.ToString());
        Assert.Contains("对象未实例化", player.LogText.ToString());
    });

    [Fact]
    public void A_merge_lays_objects_into_objects_and_replaces_the_rest()
    {
        var source = JsonNode.Parse("""{"a":{"x":1,"y":2},"b":[1],"c":1}""");
        // The key a is an object on both sides, so it merges key by key: x stays 1 and y turns
        // from 2 to 3. The array b is replaced, not appended to, c is kept and d is added.
        var merged = GameModel.MergeData(source, JsonNode.Parse("""{"a":{"y":3},"b":[2],"d":4}"""));
        Assert.Equal("""{"a":{"x":1,"y":3},"b":[2],"c":1,"d":4}""", merged!.ToJsonString());
        Assert.Equal("{}", GameModel.MergeData(null, JsonNode.Parse("{}"))!.ToJsonString());
    }

    private sealed class UnlistedModel : BaseModel;

    private class Screen
    {
        /// <summary>
        /// Declared on the base class, so binding a View has to look beyond the fields View
        /// declares itself.
        /// </summary>
        public ConfigModel? inherited;
    }

    private sealed class View : Screen
    {
        /// <summary>
        /// Private and readonly, so only reflection can fill it after construction; the Config
        /// property lets the test read it back.
        /// </summary>
        private readonly ConfigModel? config = null;
        public BaseModel? any;

        public ConfigModel? Config => config;
    }

    private enum Kind
    {
        One = 1,
        Two = 2,
    }

    private sealed class Item
    {
        public int sysId;
        public int num;
    }

    private sealed class Nested
    {
        public int keep;
        public int change;
    }

    private sealed class Role
    {
        public int num;
        public int half;
        public long big;
        public float rate;
        public bool on;
        public string? name;
        public Kind kind;
        public List<Item>? items;
        public int[]? ids;
        public Dictionary<string, int>? map;
        public Nested? nested;
        public List<int>? nums;
        public List<Kind>? kinds;
        public Dictionary<int, int> byId = [];
    }
}
