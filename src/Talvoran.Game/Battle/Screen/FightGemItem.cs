/*
 * Holds one inventory slot's index and good, and turns clicks and drags on it into cards and rule
 * calls. A drag shows a ghost of the good, asks the battle screen on each move which pad is under
 * the pointer, and on release passes pad, good and slot to FightData.UseGem. The returned code
 * decides between a sound and a red tip, and a used good may also throw drops.
 */
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI.Audio;

namespace Talvoran.Game.Battle.Screen;

/// <summary>An inventory slot: its good's card on a click; dragged onto a turret it is socketed or used.</summary>
public sealed class FightGemItem : FightSlot
{
    public const string SoundGem = "宝石升级";

    private static readonly Dictionary<int, string> Refusals = new()
    {
        [GemCode.SlotsFull] = "装备格已满",
        [GemCode.NotInSlot] = "数据异常",
        [GemCode.Unknown] = "未知错误",
        [GemCode.Duplicate] = "重复的装备",
        [GemCode.NothingToActOn] = "无法使用",
        [GemCode.DiceNeedsEmptySlots] = "需要用掉3个装备格",
        [GemCode.CannotCombine] = "无法合成",
        [GemCode.SameFetter] = "不能装备相同羁绊徽章",
    };

    public int index;
    public int gemSysId;
    public SysGem? config;
    public Slot icon = null!;

    public FightGemItem SetInfo(int slot, int gem)
    {
        index = slot;
        gemSysId = gem;
        config = SysGemController.GetBySysId(gem);
        return this;
    }

    public override void Fresh()
    {
        button.Draggable = gemSysId != 0;
        icon.Url = gemSysId != 0 && config != null ? "Common/" + config.icon : "";
    }

    protected override void OnClick()
    {
        if (gemSysId == 0 || config == null) return;
        switch (config.type)
        {
            case 1:
                // Works on a copy, so the inventory itself keeps its entries. Remove takes out one
                // occurrence only: with two of this gem held, the second still counts as a
                // possible partner. Goods reported by GetGemFormBattery are then added.
                var held = new List<int>(FightData.Current!.gems);
                held.Remove(gemSysId);
                held.AddRange(FightData.Current.GetGemFormBattery());
                FightDialogs.GemInfo?.Invoke(button, gemSysId, held);
                break;
            case 2:
                FightDialogs.EquipInfo?.Invoke(button, gemSysId, false);
                break;
            case 3 or 4:
                FightDialogs.ItemInfo?.Invoke(button, gemSysId);
                break;
        }
    }

    protected override void OnDragStart(PointerEvent context)
    {
        if (fightView == null) return;
        fightView.dropItemCom.Visible = true;
        fightView.dropFightGemItem.SetInfo(index, gemSysId).Fresh();
    }

    /// <summary>
    /// Called here for its effect on the screen only; the pad it returns matters at the release.
    /// </summary>
    protected override void OnDragMove(PointerEvent context) => fightView?.ContainsItem(context, gemSysId);

    protected override void OnDragEnd(PointerEvent context)
    {
        if (fightView == null) return;
        // Asks again at the release point, and the pad is kept in a local before the selection is
        // cleared.
        var pad = fightView.ContainsItem(context, gemSysId);
        fightView.ClearSelected();
        if (pad == FightView.NoTarget) return;
        var code = FightData.Current!.UseGem(pad, gemSysId, index, out var results);
        if (code is GemCode.Used or GemCode.Socketed) AudioManager.PlayEffect(SoundGem, 1);
        else if (Refusals.TryGetValue(code, out var tip)) PopTip(StringExtension.Red(tip));
        // Socketing ends here; only a Used answer that brought a result list goes on to drops.
        if (code != GemCode.Used || results == null) return;
        var at = fightView.GetSubstrateXYForFight(pad);
        // Drops start at the pad's position. The drop type is the good's type plus one, so a good
        // of type 2 becomes drop type 3; an id without a config row is skipped.
        foreach (var id in results)
            if (SysGemController.GetBySysId(id) is { } gem) FightDrop.CreateDrop(at, (DropType)(gem.type + 1), gem, true);
    }

    protected override void OnDragOver()
    {
        FightDialogs.HideEquipInfo?.Invoke();
        if (fightView == null) return;
        fightView.dropItemCom.Visible = false;
        fightView.handCom.Visible = false;
    }
}
