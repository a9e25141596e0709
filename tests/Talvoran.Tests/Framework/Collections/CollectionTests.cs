/*
 * Checks the extension helpers for lists, dictionaries and JSON nodes, together with the number
 * and text helpers of Utility. Tests that draw random numbers or set the shared seed run inside
 * Scenario.Run, while the others call their helper directly. Missing data is expected to give a
 * default, null, false or -1 instead of an exception.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Collections;

namespace Talvoran.Tests.Framework.Collections;

public class CollectionTests
{
    [Fact]
    public void Either_end_pops_and_an_empty_list_gives_the_default()
    {
        List<int> one = [4];
        Assert.Equal(4, one.Top(remove: true));
        Assert.Empty(one);
        Assert.Equal(0, one.Bottom());
        Assert.Null(new List<string>().Random());
        Assert.Equal(-1, new List<int>().RandomIndex());
        Assert.Equal(0, ((List<int>?)null).Random());
    }

    [Fact]
    public void Walks_let_a_callback_remove_what_it_is_given_and_stop_when_it_answers_true()
    {
        List<int> five = [1, 2, 3, 4, 5];
        var calls = 0;
        // Walking from the last index lets the callback remove its own element, since the lower
        // indexes still to come do not shift.
        five.ForDown((i, _) =>
        {
            calls++;
            five.RemoveAt(i);
            return false;
        });
        Assert.Equal((5, 0), (calls, five.Count));

        List<int> again = [1, 2, 3, 4, 5];
        calls = 0;
        // The first half of the condition is true on each call and only counts. The walk ends at
        // index 2, after indexes 0, 1 and 2.
        again.ForUp((i, _) => ++calls > 0 && i == 2);
        Assert.Equal(3, calls);
        again.ForDown((_, _) => false, checkCount: true);
        // Remove takes a value here, not an index: the first i is 4, the value 4 leaves the list,
        // and the changed count makes the checked walk throw.
        Assert.Throws<InvalidOperationException>(() => again.ForDown((i, _) => again.Remove(i) && false, checkCount: true));
    }

    [Fact]
    public void Ranges_include_both_ends_and_chances_are_sure_at_their_limits() => Scenario.Run(_ =>
    {
        // With 2000 even draws from 100 values, a given value is missed with a chance of about two
        // in a billion, so the checks for both ends are dependable.
        var rolls = Enumerable.Range(0, 2000).Select(_ => Utility.Range(1, 100)).ToHashSet();
        Assert.Contains(1, rolls);
        Assert.Contains(100, rolls);
        Assert.DoesNotContain(0, rolls);
        Assert.DoesNotContain(101, rolls);
        Assert.Equal(5, Utility.Range(5, 5));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.False(Utility.ToWin(1, 100, 0)));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(Utility.ToWin(1, 100, 100)));
    });

    [Fact]
    public void Maps_insert_or_keep_and_read_with_a_default()
    {
        var map = new Dictionary<string, int>().AddOrReplace("a", 1).AddOrReplace("a", 2);
        // Called through its class because the dictionary's own TryAdd would be chosen over an
        // extension method. The key exists, so the value stays 2.
        DictionaryExtension.TryAdd(map, "a", 3);
        Assert.Equal((2, 9), (map["a"], map.GetValue("b", 9)));
        var unordered = new Dictionary<string, string> { ["a"] = "", ["B"] = "", ["A"] = "" };
        // Keys sort by character code, which puts capitals before small letters.
        Assert.Equal(["A", "B", "a"], unordered.AsciiDictionary().Keys);
    }

    [Fact]
    public void Only_an_object_holds_keys()
    {
        Assert.True(JsonNode.Parse("{\"code\":1}").ContainKey("code"));
        Assert.False(JsonNode.Parse("[\"code\"]").ContainKey("code"));
        Assert.False(((JsonNode?)null).ContainKey("code"));
        Assert.Null(JsonNode.Parse("{}").GetValue("code"));
    }

    [Theory]
    [InlineData(1023, "1023B")]
    [InlineData(1024, "1KB")]
    [InlineData(1536, "1.5KB")]
    [InlineData(3 * 1048576L, "3MB")]
    public void Sizes_are_written_in_their_unit(long size, string text) => Assert.Equal(text, Utility.GetFormatSize(size));

    [Fact]
    public void The_seeded_sequence_and_the_small_helpers_follow_their_formulas() => Scenario.Run(_ =>
    {
        Utility.SetSeed(0);
        Assert.Equal(0, Utility.SeededRandom());
        // The draw moves the shared seed, so it must be read after SeededRandom and not before.
        Assert.Equal(49297, Utility.seed);
        Assert.Equal(5f, Utility.GetMaxValue(1, 5, 3));
        Assert.Equal(1f, Utility.GetMinValue([4, 1, 3]));
        // A part page counts as a whole one: 21 entries at 10 a page need 3 pages.
        Assert.Equal(3, Utility.CalcPage(21, 10));
        // Null means the number is accepted; otherwise the result is the message to show.
        Assert.Null(Utility.CheckPhoneCn("13800138000"));
        Assert.Equal("手机号必须是11位", Utility.CheckPhoneCn("138"));
        Assert.Equal("已成年，未纳入防沉迷系统", Utility.GetUserState("110101198001010011"));
        Assert.Equal("未成年，纳入防沉迷系统", Utility.GetUserState("110101201503050011"));
    });
}
