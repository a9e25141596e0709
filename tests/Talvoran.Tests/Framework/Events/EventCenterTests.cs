/*
 * Checks EventCenter, the static hub that keeps listeners by GameEvent and calls them when that
 * event is broadcast. A test adds listeners, broadcasts, and compares the lines that its Ear
 * objects wrote into one shared list, which shows both who was called and in what order. The
 * argument types of the listeners form the event's signature, and adding or broadcasting with
 * other types is logged instead of thrown. Exceptions from listeners do reach the broadcaster,
 * after the rest have been called.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Events;

namespace Talvoran.Tests.Framework.Events;

public class EventCenterTests
{
    [Fact]
    public void Listeners_hear_in_the_order_they_joined_and_a_fresh_value_of_the_same_handler_removes_one() => Scenario.Run(_ =>
    {
        var heard = new List<string>();
        var first = new Ear("first", heard);
        var second = new Ear("second", heard);
        EventCenter.AddListener<int>(GameEvent.substrateChange, first.Hear);
        EventCenter.AddListener<int>(GameEvent.substrateChange, second.Hear);
        EventCenter.AddListener<int>(GameEvent.substrateChange, first.Hear);

        EventCenter.Broadcast(GameEvent.substrateChange, 5);
        // Delegates are equal when target and method are equal, so a newly made one finds the old
        // registration. One of the two goes, and it is the later one: "first 6" still comes before
        // "second 6".
        EventCenter.RemoveListener<int>(GameEvent.substrateChange, new Action<int>(first.Hear));
        EventCenter.Broadcast(GameEvent.substrateChange, 6);

        Assert.Equal(["first 5", "second 5", "first 5", "first 6", "second 6"], heard);
    });

    [Fact]
    public void One_event_keeps_one_signature_until_its_last_listener_leaves() => Scenario.Run(player =>
    {
        var heard = new List<string>();
        var ear = new Ear("ear", heard);
        EventCenter.AddListener<int>(GameEvent.batteryChange, ear.Hear);
        // The event already holds a listener for one int, so this one is refused with a log line
        // and the broadcast of 1 reaches only the first.
        EventCenter.AddListener<int, int>(GameEvent.batteryChange, ear.HearTwo);
        EventCenter.Broadcast(GameEvent.batteryChange, 1);
        Assert.Contains("batteryChange 添加的监听类型错误", player.LogText.ToString());

        // With its last listener gone the event has no signature any more, so the next listener
        // may bring a different one.
        EventCenter.RemoveListener<int>(GameEvent.batteryChange, ear.Hear);
        EventCenter.AddListener<int, int>(GameEvent.batteryChange, ear.HearTwo);
        EventCenter.Broadcast(GameEvent.batteryChange, 2, 3);

        Assert.Equal(["ear 1", "ear 2+3"], heard);
    });

    [Fact]
    public void A_broadcast_of_other_arguments_reaches_nobody_and_says_so() => Scenario.Run(player =>
    {
        var calls = 0;
        EventCenter.AddListener(GameEvent.coinChange, () => calls++);

        EventCenter.Broadcast(GameEvent.coinChange, 5);
        // An event without listeners is no error, even for a number outside the named members, so
        // nothing about it is logged.
        EventCenter.Broadcast((GameEvent)9999, JsonNode.Parse("{}"));

        Assert.Equal(0, calls);
        Assert.Contains("<color=#ff0000ff>coinChange 广播参数错误</color>", player.LogText.ToString());
        Assert.DoesNotContain("9999", player.LogText.ToString());
    });

    [Fact]
    public void Changes_made_by_a_listener_take_effect_from_the_next_broadcast() => Scenario.Run(_ =>
    {
        var heard = new List<string>();
        var late = new Ear("late", heard);
        // Joins before the listener it removes, so it runs first. That listener still hears the
        // first broadcast, because a broadcast keeps to the listeners it began with, and misses
        // the second. There the handler to remove is already gone, which must not throw.
        void Remover() => EventCenter.RemoveListener(GameEvent.storeChange, late.HearNothing);
        EventCenter.AddListener(GameEvent.storeChange, Remover);
        EventCenter.AddListener(GameEvent.storeChange, late.HearNothing);

        EventCenter.Broadcast(GameEvent.storeChange);
        EventCenter.Broadcast(GameEvent.storeChange);

        Assert.Equal(["late"], heard);
    });

    [Fact]
    public void A_failing_listener_keeps_no_other_from_hearing_and_its_failure_reaches_the_broadcaster() => Scenario.Run(_ =>
    {
        var heard = new List<string>();
        EventCenter.AddListener<int>(GameEvent.substrateChange, _ => throw new InvalidOperationException("first"));
        EventCenter.AddListener<int>(GameEvent.substrateChange, new Ear("after", heard).Hear);
        EventCenter.AddListener<int>(GameEvent.substrateChange, _ => throw new InvalidOperationException("last"));

        // Two failures arrive together in an AggregateException, in the order of the listeners,
        // and the one between them has still been called.
        var failure = Assert.Throws<AggregateException>(() => EventCenter.Broadcast(GameEvent.substrateChange, 7));
        Assert.Equal(["first", "last"], failure.InnerExceptions.Select(error => error.Message));
        Assert.Equal(["after 7"], heard);
        EventCenter.AddListener(GameEvent.gemChange, () => throw new InvalidOperationException("alone"));
        EventCenter.AddListener(GameEvent.gemChange, new Ear("gem", heard).HearNothing);
        // A single failure arrives as itself, not wrapped. Assert.Throws wants the exact type, so
        // an AggregateException around it would fail here.
        Assert.Equal("alone", Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(GameEvent.gemChange)).Message);
        Assert.Equal(["after 7", "gem"], heard);
    });

    /// <summary>
    /// Both keys lead to the same event, as the test listens by text and broadcasts by enum member.
    /// </summary>
    [Theory]
    [InlineData("redPointChange")]
    [InlineData("9")]
    public void String_keys_name_an_event_by_member_or_by_number(string key) => Scenario.Run(_ =>
    {
        var heard = new List<string>();
        EventCenter.AddListener<string>(key, new Ear("badge", heard).HearText);
        EventCenter.Broadcast(GameEvent.redPointChange, "邮件");

        Assert.Equal(["badge 邮件"], heard);
        // Member names match by exact case: a capital R makes the key unknown, and that throws
        // instead of being logged.
        Assert.Throws<ArgumentException>(() => EventCenter.Broadcast("RedPointChange"));
    });

    /// <summary>
    /// Gives each listener a name and a stable target. Two delegates for the same method of one Ear
    /// compare equal, which the removal tests rely on.
    /// </summary>
    private sealed class Ear(string name, List<string> heard)
    {
        public void Hear(int value) => heard.Add($"{name} {value}");
        public void HearTwo(int a, int b) => heard.Add($"{name} {a}+{b}");
        public void HearText(string text) => heard.Add($"{name} {text}");
        public void HearNothing() => heard.Add(name);
    }
}
