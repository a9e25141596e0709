/*
 * Draws one leaderboard entry from its JSON node and, on touch, fetches that player's record and
 * opens it in the viewer. RankView's renderer sets info and rankView and then calls Fresh, which
 * reads the entry through the key names held in the string fields. Fresh also asks RankView
 * whether this place may still play its entrance. A touch goes through FindPlayerInfo to
 * ReadRecord, which turns the ciphered answer into a record or null.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Ranks;

/// <summary>One place of the leaderboard; a touch opens that player's best run in the viewer.</summary>
public sealed class RankItem : UIComponent
{
    /// <summary>
    /// Stage 30 reads 10-3 in StageText; from there on the row takes its passed page.
    /// </summary>
    public const int PassStage = 30;
    public const string UnreadableTip = "战斗记录无法读取";

    /// <summary>
    /// These five strings are property names inside an entry, not values to show: player id, name,
    /// place, stage and time in turn. Changing one changes which property Fresh reads.
    /// </summary>
    public string playerId = "i";
    public string playerName = "n";
    public string rank = "k";
    public string value = "v";
    public string value1 = "g";
    public PageSwitch? viewCtr;
    public PageSwitch? colorCtr;
    public PageSwitch? passCtr;
    public TextBlock? idText;
    public TextBlock? nickNameText;
    public TextBlock? rankText;
    public TextBlock? numberText;
    public TextBlock? timeText;
    public JsonNode? info;
    public RoleModel roleModel = null!;
    public Transition? t0;
    public RankView? rankView;
    public Button? button;

    /// <summary>A stage number as chapter and stage: 7 is 3-1, 9 is 3-3.</summary>
    public static string StageText(int number) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", (number + 2) / 3, number % 3 == 0 ? 3 : number % 3);

    /// <summary>A number of an entry whatever its JSON form; anything else reads 0.</summary>
    public static double Number(JsonNode? node) =>
        double.TryParse(node?.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public RankItem SetInfo(JsonNode? data)
    {
        info = data;
        return this;
    }

    /// <summary>
    /// The touch handler is added here, once per view set, while the entry may be replaced many
    /// times by the list.
    /// </summary>
    public override void SetView(Panel view)
    {
        base.SetView(view);
        roleModel = GameModel.Get<RoleModel>();
        rankView = GetViewClass<RankView>(ComName.Rank);
        button = view as Button;
        // Names are the players' own words: never read as markup.
        if (nickNameText != null) nickNameText.Rich = false;
        // The id comes from the entry as well, so it is shown as plain text like the name.
        if (idText != null) idText.Rich = false;
        view.Click.Add(_ => FindPlayerInfo().Forget());
    }

    /// <summary>
    /// Fills the whole row from info, and leaves it as it was when info is null. Pass ani as true
    /// to let the entrance play if this place has not yet played it.
    /// </summary>
    public RankItem Fresh(bool ani)
    {
        if (info == null) return this;
        // A missing place reads 0, which ColorPage sends to the plain page.
        var k = (int)Number(info[rank]);
        if (colorCtr != null) colorCtr.Selected = RankView.ColorPage(k);
        if (rankText != null) rankText.Text = RankView.PlaceText(k);
        var id = info[playerId].Text() ?? "";
        if (idText != null) idText.Text = id;
        var own = id == roleModel.main.playerId;
        if (viewCtr != null) viewCtr.Selected = own ? 1 : 0;
        // The player's own row takes the name from the role model, not from the entry. Another
        // player without a name is shown as the prefix followed by the id.
        if (nickNameText != null) nickNameText.Text = own ? roleModel.main.GetName() : info[playerName].Text() ?? Role.NamePrefix + id;
        var v = (int)Number(info[value]);
        if (numberText != null) numberText.Text = StageText(v);
        if (timeText != null) timeText.Text = TimeExtenstion.GetTimeFormatBySecondToMs(Number(info[value1]));
        // IsDoActionAndDo must stay last in the condition: it marks the place as played, so asking
        // it when ani is false would use up the entrance unseen.
        if (ani && rankView != null && rankView.IsDoActionAndDo(k))
        {
            t0?.Stop();
            t0?.Play();
        }
        if (passCtr != null) passCtr.Selected = v >= PassStage ? 1 : 0;
        return this;
    }

    /// <summary>
    /// Takes id and name from the texts on the row, so the request is for the player the row shows.
    /// A failed request ends silently here, while an answer that cannot be read gives a tip.
    /// </summary>
    public async Task FindPlayerInfo()
    {
        var id = idText?.Text ?? "";
        var result = await RankController.FindPlayerInfo(id);
        if (!result.IsOk()) return;
        if (ReadRecord(result.GetData(GameEvent.ranksFind).Text()) is { } record)
            FightRankView.ShowView(record, nickNameText?.Text ?? "", id);
        else UIManager.PopTip(StringExtension.Red(UnreadableTip));
    }

    /// <summary>Null when the text does not decipher or is not a record.</summary>
    public static RoleFightEndData? ReadRecord(string? cipher)
    {
        // Bad encoding, bad JSON and failed decryption all become a logged null, so one damaged
        // record costs the player a tip and not an exception. Other exceptions pass through.
        try
        {
            var json = StringExtension.AesDecrypt(cipher, SysGlobalController.main.clientKey ?? "");
            return string.IsNullOrEmpty(json) ? null : RoleFightEndData.Read(json);
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException or System.Security.Cryptography.CryptographicException)
        {
            Log.Warning($"Another player's record cannot be read: {error.Message}");
            return null;
        }
    }
}
