using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Screen;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>Hangs the cards and dialogs on the battle screen's openers; the start-up does it once.</summary>
public static class BattleDialogHooks
{
    public static void Install()
    {
        FightDialogs.Rune = () => FightRuneView.ShowView();
        FightDialogs.Treasure = () => FightTreasureView.ShowView();
        FightDialogs.Settings = () => FightSettingView.ShowView();
        FightDialogs.GameOver = time => GameOverView.ShowView(time);
        FightDialogs.GemSelect = type => GemSelectView.ShowView(type);
        FightDialogs.StoreOdds = target => FightStoreProInfo.ShowView(target);
        FightDialogs.BatteryInfo = (target, battery, goods, down) =>
            FightBatteryInfo.ShowView(target, battery, goods, down ? PopupDirection.Down : PopupDirection.Up);
        FightDialogs.GemInfo = (target, gemId, held) => FightGemInfo.ShowView(target, gemId, held, PopupDirection.Up, FightGemInfo.MarkHeld);
        FightDialogs.EquipInfo = (target, gemId, down) =>
            FightEquipInfo.ShowView(target, gemId, null, down ? PopupDirection.Down : PopupDirection.Up, 0, 1);
        FightDialogs.HideEquipInfo = FightEquipInfo.HideView;
        FightDialogs.ItemInfo = (target, gemId) => FightItemInfo.ShowView(target, gemId, null, PopupDirection.Up);
        FightEnemy.EnemyInfoRequested = FieldEnemy.Show;
    }
}
