/*
 * Checks the state of the game against rules that no player action may break, and words the first
 * breach as a message with the values found. Broken, which the session asks after each frame,
 * looks at the current battle and then at the player's role. Shown is a separate check that
 * compares the texts and lists on the screens with that same state. Null means that nothing is
 * wrong, or that there is nothing to check yet, such as no battle or no login.
 */
using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Harness;

/// <summary>What must hold after every frame, whatever the player did: the first rule broken, or null.</summary>
public static class RunRules
{
    private const int StoreOffers = 5;
    /// <summary>
    /// The usual size; Battle accepts one slot more, so 10 or 11 pass.
    /// </summary>
    private const int InventorySlots = 10;
    private const int MostGameInfos = 50;

    /// <summary>
    /// Role is asked only when the battle has nothing to report, so one call names at most one
    /// rule.
    /// </summary>
    public static string? Broken() => Battle(FightData.Current) ?? Role();

    public static string? Battle(FightData? run)
    {
        if (run == null) return null;
        if (run.coin < 0) return $"gold in hand is {run.coin}, below 0";
        if (run.baseHp < 0 || run.baseHp > run.maxBaseHp) return $"the base has {run.baseHp} of {run.maxBaseHp} hit points";
        if (run.maxLevel is not (9 or 10)) return $"the highest base level is {run.maxLevel}";
        if (run.level < 1 || run.level > run.maxLevel) return $"the base level is {run.level} of {run.maxLevel}";
        if (run.number < 1) return $"the stage number is {run.number}";
        if (run.storeGoods.Count != StoreOffers) return $"the store holds {run.storeGoods.Count} offers";
        if (run.gems.Count is not (InventorySlots or InventorySlots + 1)) return $"the inventory has {run.gems.Count} slots";

        // Turrets found on pads. The first loop fills it and the second checks the placed turrets
        // against it, so together they prove that each placed turret stands on exactly one pad.
        var placed = new HashSet<int>();
        foreach (var (tile, pad) in run.substrateDict)
        {
            if (pad.id != tile) return $"the pad on tile {tile} says it is on tile {pad.id}";
            // 0 marks an empty pad, so turret ids start at 1.
            if (pad.cannonId == 0) continue;
            if (!run.batteryDict.ContainsKey(pad.cannonId)) return $"the pad on tile {tile} holds turret {pad.cannonId}, which is not placed";
            if (!placed.Add(pad.cannonId)) return $"turret {pad.cannonId} stands on two pads";
        }
        foreach (var (id, turret) in run.batteryDict)
        {
            if (turret.id != id) return $"turret {turret.id} is filed under {id}";
            if (!placed.Contains(id)) return $"turret {id} is placed but stands on no pad";
            // ID_Battery is the highest id given out: at 7, ids 1 to 7 pass and 8 is reported.
            if (id < 1 || id > run.ID_Battery) return $"turret {id} has an id that was never given out (last {run.ID_Battery})";
            if (turret.star < 1) return $"turret {id} has {turret.star} stars";
        }
        // An offer may be null, yet its place still counts towards the five checked above.
        foreach (var offer in run.storeGoods)
            if (offer != null && run.batteryDict.ContainsKey(offer.id)) return $"the store still offers turret {offer.id}, which is placed";
        if (run.walls.Distinct().Count() != run.walls.Count) return "a tile holds two walls";
        foreach (var wall in run.walls)
            if (run.substrateDict.ContainsKey(wall)) return $"tile {wall} holds both a wall and a pad";
        return null;
    }

    /// <summary>What the screens show against the state behind them; a count may lag while it animates.</summary>
    public static string? Shown()
    {
        // The battle screen is compared only while it is showing and its game is not over.
        if (FightData.Current is { } run && UIManager.IsShowing(FightView.ComName)
            && UIManager.GetViewClass<FightView>(FightView.ComName) is { gameOver: false } fight)
        {
            if (fight.levelText.Text != run.level.ToString(CultureInfo.InvariantCulture))
                return $"the battle shows base level {fight.levelText.Text} for {run.level}";
            if (fight.numberText.Text != FightView.StageText(run.number))
                return $"the battle shows stage {fight.numberText.Text} for stage {run.number}";
            // The casts drop the fraction of the bar: 37.6 passes for 37 hit points but not for
            // 38.
            if ((int)fight.baseHpPro.Value != run.baseHp || (int)fight.baseHpPro.Max != run.maxBaseHp)
                return $"the battle shows the base at {fight.baseHpPro.Value} of {fight.baseHpPro.Max} for {run.baseHp} of {run.maxBaseHp}";
            if (fight.freshStoreBtn.Title != FormulaExtension.NumdescNormal(run.coin))
                return $"the battle shows {fight.freshStoreBtn.Title} gold for {run.coin}";
            // Equal counts, with exactly one view for each tile below, leave no room for a stray
            // view.
            if (fight.substrateViews.Count != run.substrateDict.Count)
                return $"the battle shows {fight.substrateViews.Count} pads for {run.substrateDict.Count}";
            foreach (var (tile, pad) in run.substrateDict)
            {
                var shown = fight.substrateViews.Where(view => view.id == tile).ToList();
                if (shown.Count != 1) return $"the battle shows {shown.Count} pads on tile {tile}";
                // A view without a turret counts as 0, to match cannonId on an empty pad.
                if ((shown[0].battery?.id ?? 0) != pad.cannonId)
                    return $"the pad on tile {tile} shows turret {shown[0].battery?.id ?? 0} for {pad.cannonId}";
            }
        }
        var role = GameModel.Get<RoleModel>();
        // The run list is compared only while it is on stage itself, not merely when the menu is
        // showing.
        if (role.logined && UIManager.IsShowing(MenuView.Component)
            && UIManager.GetViewClass<MenuView>(MenuView.Component)?.gameList is { OnStage: true } history
            && history.NumItems != role.gameInfos.Count)
            return $"the menu lists {history.NumItems} runs of the {role.gameInfos.Count} in the history";
        if (role.logined && UIManager.IsShowing(MainView.Component) && UIManager.GetViewClass<MainView>(MainView.Component)?.diaBtn is { } diamonds
            && diamonds.Title != role.GetItemNum(SysResourceController.GetDiaSysId()).ToString(CultureInfo.InvariantCulture))
            return $"the lobby shows {diamonds.Title} diamonds for {role.GetItemNum(SysResourceController.GetDiaSysId())}";
        return null;
    }

    private static string? Role()
    {
        var role = GameModel.Get<RoleModel>();
        // Before the login the role is not held to these rules.
        if (!role.logined) return null;
        foreach (var (sysId, item) in role.itemDict)
            if (item.num < 0) return $"the role holds {item.num} of resource {sysId}";
        if (role.gameInfos.Count > MostGameInfos) return $"the battle history holds {role.gameInfos.Count} entries";
        if (role.gameInfos.Select(info => info.id).Distinct().Count() != role.gameInfos.Count) return "two history entries share an id";
        return null;
    }
}
