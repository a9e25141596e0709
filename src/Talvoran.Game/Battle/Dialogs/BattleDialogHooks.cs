using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Field;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>Hangs the cards on the openers of the field that do not name them; the start-up does it once.</summary>
public static class BattleDialogHooks
{
    public static void Install() => FightEnemy.EnemyInfoRequested = FieldEnemy.Show;
}
