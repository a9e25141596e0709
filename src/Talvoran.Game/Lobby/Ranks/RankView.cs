/*
 * Requests a leaderboard and shows it in a virtual list together with the player's own place.
 * GetList sends the request, but rows and own place arrive through the rankChange and myRankChange
 * listeners, which OnActivate adds before asking. The last data is kept in rankList and myData and
 * is shown again when a request fails, provided the same player is still logged in. Each RankItem
 * calls back to IsDoActionAndDo, which uses actionDict to give a place its entrance once per
 * showing.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Ranks;

/// <summary>
/// The leaderboard: the best players by stage and time, the player's own place, an entrance per row once per
/// showing, and any listed player's best run in the viewer.
/// </summary>
public sealed class RankView : LobbyScreen
{
    /// <summary>
    /// One past LastScrollable, so an unranked player fails the scroll test and gets the tip.
    /// </summary>
    public const int Unranked = 501;
    public const int LastScrollable = 500;
    public const string UnrankedFormat = "{0}+";
    public const string NotRankedTip = "暂未上榜!";

    public PageSwitch? colorCtr;
    public Panel? titleCom;
    public ListView? list;
    public Button? myBtn;
    public Button? backBtn;
    public Button? rank1Btn;
    public Button? rank2Btn;
    public Button? rank3Btn;
    public TextBlock? rank;
    public TextBlock? emptyText;
    public RankType currentType = RankType.Power;
    public JsonArray? rankList;
    public JsonNode? myData;
    /// <summary>
    /// Places whose entrance has played since the last clear; only the presence of a key counts.
    /// </summary>
    public Dictionary<int, bool> actionDict = [];
    public int myRank = Unranked;
    public RoleModel roleModel = null!;

    // Whose board the kept data is: after a logout another player must not inherit the last one's place.
    private string? dataOwner;

    public static RankView ShowView() => UIManager.PushView<RankView>(PkgName.Main, ComName.Rank);

    /// <summary>The place as shown: a number up to the largest shown one, past it that number and "+".</summary>
    public static string PlaceText(int place)
    {
        // With a limit of 100, place 100 shows as 100 and place 101 as 100+.
        var max = SysGlobalController.main.maxRank;
        return place > max ? string.Format(CultureInfo.InvariantCulture, UnrankedFormat, max) : place.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Gold, silver and bronze pages for the first three places, the plain page for the rest.</summary>
    public static int ColorPage(int place) => place is >= 1 and < 4 ? place : 0;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        // titleCom is a panel of its own, so its children are bound to this view's fields in a
        // separate pass.
        if (titleCom != null) AutoBindGObject(this, titleCom);
    }

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        backBtn?.Click.Add(_ => PopView());
        rank1Btn?.Click.Add(_ =>
        {
            list?.ScrollPane?.SetPosition(Vector2.Zero, false);
            actionDict.Clear();
            // When the Power board is already current, the check makes GetList return at once; the
            // touch then only goes back to the top and lets entrances play again.
            GetList(RankType.Power, true).Forget();
        });
        myBtn?.Click.Add(_ =>
        {
            // Places count from 1 and list rows from 0, so place 1 scrolls to row 0.
            if (myRank <= LastScrollable) list?.ScrollToView(myRank - 1);
            else PopTip(NotRankedTip);
        });
        if (list == null) return;
        list.Virtual = true;
        list.ItemRenderer = (index, item) =>
        {
            var row = AddComponent<RankItem>(item, true);
            row.rankView = this;
            // The row needs rankView and info before Fresh, which uses both.
            row.info = rankList?[index];
            row.Fresh(true);
        };
    }

    /// <summary>
    /// Empties the list and the own place first, so an earlier showing's rows are not on view while
    /// the request runs.
    /// </summary>
    protected override void OnActivate()
    {
        EventCenter.AddListener<JsonNode?>(GameEvent.rankChange, OnRankChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.myRankChange, OnMyRankChange);
        myRank = Unranked;
        if (list != null) list.NumItems = 0;
        GetList(currentType, false).Forget();
    }

    /// <summary>
    /// Clearing actionDict lets each place play its entrance again at the next showing. The
    /// listeners go off here because OnActivate adds them each time.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        actionDict.Clear();
        EventCenter.RemoveListener<JsonNode?>(GameEvent.rankChange, OnRankChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.myRankChange, OnMyRankChange);
    }

    /// <summary>
    /// With isCheck set, asking for the board already current does nothing; OnActivate passes false
    /// to force a request. The own place is unranked until the answer comes.
    /// </summary>
    public async Task GetList(RankType type, bool isCheck, RankType back = RankType.Power)
    {
        if (isCheck && currentType == type) return;
        myRank = Unranked;
        currentType = type;
        var result = await RankController.GetList(type);
        if (result.IsOk())
        {
            // Success only notes whose data is now kept; the listeners do the filling.
            dataOwner = roleModel.GetPlayerId();
            return;
        }
        // After a failure, data kept for another player is dropped first. The two calls below then
        // show either this player's last board or the empty state.
        if (dataOwner != roleModel.GetPlayerId())
        {
            rankList = null;
            myData = null;
        }
        OnRankChange(rankList);
        OnMyRankChange(myData);
    }

    /// <summary>
    /// Anything but a JSON array, null included, counts as an empty board and brings up the empty
    /// text.
    /// </summary>
    public void OnRankChange(JsonNode? datas)
    {
        rankList = datas as JsonArray;
        if (list != null) list.NumItems = rankList?.Count ?? 0;
        if (emptyText != null) emptyText.Visible = (rankList?.Count ?? 0) == 0;
    }

    /// <summary>
    /// Keeps the node for a later failed request, then shows its place. Null data or a missing "k"
    /// means unranked, shown as the largest place and "+".
    /// </summary>
    public void OnMyRankChange(JsonNode? data)
    {
        myData = data;
        if (data?["k"] is { } place)
        {
            myRank = (int)RankItem.Number(place);
            if (rank != null) rank.Text = myRank.ToString(CultureInfo.InvariantCulture);
            if (colorCtr != null) colorCtr.Selected = myRank < 4 ? ColorPage(myRank) : 0;
            return;
        }
        myRank = Unranked;
        if (rank != null) rank.Text = string.Format(CultureInfo.InvariantCulture, UnrankedFormat, SysGlobalController.main.maxRank);
        if (colorCtr != null) colorCtr.Selected = 0;
    }

    /// <summary>
    /// Tests and marks in one call: the first call for a place returns true and later ones false
    /// until actionDict is cleared. The key is the place, so another player arriving at a played
    /// place gets no entrance.
    /// </summary>
    public bool IsDoActionAndDo(int place)
    {
        if (actionDict.ContainsKey(place)) return false;
        actionDict[place] = true;
        return true;
    }
}
