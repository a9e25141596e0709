/*
 * Keeps one number per red dot in redPointDict and announces each update with redPointChange. Role
 * and mail events lead to a recount, which reads roleModel or emailModel and not the event's
 * payload. Both models must therefore be set before events arrive, and must have taken in a change
 * by the time the listener here runs.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Timers;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Net.Models;

/// <summary>One count per red dot, recomputed when the role or the mailbox changes.</summary>
public class RedPointModel : BaseModel
{
    public const string 公告 = "公告";
    public const string 邮件 = "邮件";
    public const string 签到 = "签到";

    private const float PollSeconds = 5;

    public Dictionary<string, int> redPointDict = [];
    public RoleModel? roleModel;
    public EmailModel? emailModel;
    public TimerClock? timerClock;

    /// <summary>
    /// A key that was never counted gives 0.
    /// </summary>
    public int GetRedPoint(string key) => redPointDict.GetValueOrDefault(key);

    /// <summary>
    /// The count is stored before the broadcast, so a listener calling GetRedPoint gets the new
    /// value. The event is sent even when the number is unchanged.
    /// </summary>
    public void ChangeMainRedPoint(string key, int pointNum)
    {
        redPointDict[key] = pointNum;
        EventCenter.Broadcast(GameEvent.redPointChange, key);
    }

    public void FreshWeekReward() => ChangeMainRedPoint(签到, roleModel!.HasWeekReward() ? 1 : 0);

    public void OnTimeZore() => FreshWeekReward();

    public void AddPollings()
    {
        // Ends the earlier timer first, so repeated calls do not leave several running.
        timerClock?.Kill(false);
        timerClock = TimerManager.Get().SetIntervalUpdate(PollSeconds).OnUpdate(static () => { });
    }

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        RedPointView.SetRedPointFresh(GetRedPoint);
        EventCenter.AddListener<JsonNode?>(GameEvent.roleChange, RoleChange);
        foreach (var mailEvent in MailEvents) EventCenter.AddListener<JsonNode?>(mailEvent, OnEmailChange);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        EventCenter.RemoveListener<JsonNode?>(GameEvent.roleChange, RoleChange);
        foreach (var mailEvent in MailEvents) EventCenter.RemoveListener<JsonNode?>(mailEvent, OnEmailChange);
    }

    /// <summary>
    /// Registration and removal share this list, so an event added here is both listened to and
    /// released.
    /// </summary>
    private static GameEvent[] MailEvents =>
    [
        GameEvent.emailListChange, GameEvent.emailAddChange, GameEvent.emailReadChange,
        GameEvent.emailGetChange, GameEvent.emailDeleteChange,
    ];

    /// <summary>
    /// Only the keys present in the payload trigger a recount: one with just "notices" refreshes
    /// the notice dot and leaves the weekly one alone.
    /// </summary>
    private void RoleChange(JsonNode? payload)
    {
        if (payload is not JsonObject role) return;
        if (role.ContainsKey("lastWeeTime")) FreshWeekReward();
        if (role.ContainsKey("notices")) ChangeMainRedPoint(公告, roleModel!.HasNoticeReward() ? 1 : 0);
        if (role.ContainsKey("lastGetWeekTime")) FreshWeekReward();
    }

    private void OnEmailChange(JsonNode? payload) => ChangeMainRedPoint(邮件, emailModel!.GetPointNum());
}
