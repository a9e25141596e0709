using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>The scripted player's view of a battle: the slots and pads it drags between, and the run behind them.</summary>
public sealed partial class Player
{
    public FightView Battle => Talvoran.Game.UI.UIManager.GetViewClass<FightView>(FightView.ComName)
        ?? throw new InvalidOperationException("No battle has been opened.");

    public FightData Run => FightData.Current ?? throw new InvalidOperationException("No run is going on.");

    /// <summary>The store slot of that index.</summary>
    public Widget Offer(int index) => Battle.storeList.GetItem(index) ?? throw new InvalidOperationException($"There is no store slot {index}.");

    /// <summary>The inventory slot of that index.</summary>
    public Widget Good(int index) => Battle.gemList.GetItem(index) ?? throw new InvalidOperationException($"There is no inventory slot {index}.");

    /// <summary>The pad on that tile.</summary>
    public Widget Pad(int tile) => Battle.GetFightSubstrateView(tile)?.view ?? throw new InvalidOperationException($"There is no pad on tile {tile}.");

    /// <summary>The middle of a tile of the grid, in root coordinates.</summary>
    public Vector2 Tile(int tile)
    {
        var battle = Battle;
        var (x, y) = ATileInfo.GetTileXYSource(tile);
        return battle.fightCom.RootPosition + battle.subOffset + new Vector2(x, y) + new Vector2(ATileInfo.size / 2f);
    }

    public Battery? TurretOn(int tile) => Run.substrateDict.TryGetValue(tile, out var pad) ? Run.GetBattery(pad.cannonId) : null;

    /// <summary>Carries what is held to a point of root coordinates and lets go there.</summary>
    public void LetGoAt(Vector2 at)
    {
        MoveTo(at);
        Frames();
        Release();
    }

    /// <summary>Drags a widget onto another one and lets go over its middle.</summary>
    public void Drag(Widget from, Widget to) => Drag(from, to.RootRect.Center);

    /// <summary>Gives the run up as a player does: the settings, 结束游戏, and the confirmation.</summary>
    public void GiveUp()
    {
        Tap(Battle.settingBtn);
        Seconds(0.4);
        Tap(UIManager.GetViewClass<FightSettingView>(ComName.FightSetting)!.endBtn!);
        Seconds(0.4);
        Tap(UIManager.GetViewClass<ConfirmView>(ComName.Confirm)!.confirmBtn!);
    }
}
