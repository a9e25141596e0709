/*
 * Keeps the mails by id and updates them from five mail events. List and add events can create a
 * mail, read and get events only update known ones, and delete events remove them. The query
 * methods compute their answers from emailDict on each call, so there is no cached count or order
 * to keep in step.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;

namespace Talvoran.Game.Net.Models;

/// <summary>The mailbox as the game server describes it through its mail changes.</summary>
public class EmailModel : BaseModel
{
    public Dictionary<string, Email> emailDict = [];
    public int maxNum;

    /// <summary>
    /// False sorts before true, so unfinished mails come first, and within each group the lowest
    /// timeSend leads.
    /// </summary>
    public List<Email> GetList() =>
        [.. emailDict.Values.OrderBy(mail => mail.IsFinished).ThenBy(mail => mail.timeSend)];

    /// <summary>
    /// A mail that is read but not claimed still counts: with one unread, one read only and one
    /// finished, the result is 2.
    /// </summary>
    public int GetPointNum() => emailDict.Values.Count(mail => !mail.IsFinished);

    /// <summary>
    /// Mails with a null or empty item list are left out, although HasUnGetEmail does count them.
    /// </summary>
    public List<string> AllCanGetEmailIds() =>
        [.. GetList().Where(mail => !mail.isGet && mail.items is { Count: > 0 }).Select(mail => mail.id!)];

    public List<string> AllCanDeleteEmailIds() => [.. GetList().Where(mail => mail.IsFinished).Select(mail => mail.id!)];

    public bool HasUnGetEmail() => emailDict.Values.Any(mail => !mail.isGet);

    public bool HasInvalidEmail() => emailDict.Values.Any(mail => mail.IsFinished);

    public int GetMaxNum() => maxNum;

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        emailDict.Clear();
        EventCenter.AddListener<JsonNode?>(GameEvent.emailListChange, OnListChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.emailAddChange, OnAddChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.emailReadChange, OnPartialChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.emailGetChange, OnPartialChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.emailDeleteChange, OnDeleteChange);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailListChange, OnListChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailAddChange, OnAddChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailReadChange, OnPartialChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailGetChange, OnPartialChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailDeleteChange, OnDeleteChange);
    }

    private void OnListChange(JsonNode? payload)
    {
        // The list is merged mail by mail, so a mail already held but absent from the list stays.
        // A payload without an "emails" array changes nothing.
        foreach (var mail in payload?["emails"] as JsonArray ?? []) OnAddChange(mail);
    }

    private void OnAddChange(JsonNode? payload)
    {
        if (payload?["id"].Text() is not { } id) return;
        // A known id keeps its Email object, so references held elsewhere see the update.
        if (!emailDict.TryGetValue(id, out var mail)) emailDict[id] = mail = new Email();
        AutoOverried(mail, payload);
    }

    /// <summary>
    /// Here the array is the payload itself, not an "emails" property. Unknown ids are skipped,
    /// because a part alone would create a mail with most fields missing.
    /// </summary>
    private void OnPartialChange(JsonNode? payload)
    {
        foreach (var part in payload as JsonArray ?? [])
            if (part?["id"].Text() is { } id && emailDict.TryGetValue(id, out var mail)) AutoOverried(mail, part);
    }

    private void OnDeleteChange(JsonNode? payload)
    {
        // The array holds bare ids; removing one that is not held does nothing.
        foreach (var id in payload as JsonArray ?? []) if (id.Text() is { } key) emailDict.Remove(key);
    }
}
