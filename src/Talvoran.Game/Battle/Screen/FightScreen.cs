/*
 * Forwards what the battle rules ask for to the view, the dialog hook and the sound, camera and
 * drop services. It holds nothing but the view, so settings are read anew at each call.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Effects;

namespace Talvoran.Game.Battle.Screen;

/// <summary>What the rules of a run ask of the screen around them, answered by the battle screen's services.</summary>
public sealed class FightScreen(FightView view) : IFightScreen
{
    /// <summary>
    /// A role without a rune list reads as an empty one, never as null.
    /// </summary>
    public IReadOnlyList<int> RoleRunes => view.roleModel.main.runes ?? [];

    public AttackType AttackType => view.roleModel.attackType;

    public void PlayEffect(string name) => AudioManager.PlayEffect(name, 1);

    public void OnBaseHit() => CameraEffectManger.OnBaseHit();

    /// <summary>
    /// With no dialog hooked in, the request does nothing.
    /// </summary>
    public void ShowGemSelectView(int type) => FightDialogs.GemSelect?.Invoke(type);

    public void CreateDrop(int dropType, int gemSysId) =>
        FightDrop.CreateDrop(view.itemXy, (DropType)dropType, SysGemController.GetBySysId(gemSysId), true);

    public void CreateDrops(int coins) => FightDrop.CreateDrops(coins, view.itemXy, DropType.Coin, null);
}
