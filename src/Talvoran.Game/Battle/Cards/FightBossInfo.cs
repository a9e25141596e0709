/*
 * Shows one boss as an entry and opens its fixed enemy card when touched. SetInfo only stores the
 * data, so Fresh has to follow it; the click handler reads the stored data at the moment of the
 * touch.
 */
using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Bosses;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Cards;

/// <summary>A boss met in a run: its kind's number on a frame by its number of skills, marked where the base fell.</summary>
public sealed class FightBossInfo : UIComponent
{
    public const int Normal = 0;
    public const int BaseFell = 1;

    public BossInfo? info;
    public Slot? bgIcon;
    public PageSwitch? viewCtr;
    public Button? infoBtn;

    public FightBossInfo SetInfo(BossInfo data)
    {
        info = data;
        return this;
    }

    public void Fresh()
    {
        if (info == null) return;
        var row = SysBossTypeController.GetBySysId(info.sysId);
        if (infoBtn != null) infoBtn.Title = (row?.sysId ?? info.sysId).ToString(CultureInfo.InvariantCulture);
        // The frame number is kept within 1 to 5: no skills still gives frame 1, seven give 5, and
        // a missing row counts as 1.
        if (bgIcon != null) bgIcon.Url = CardName.TierBack + Math.Clamp(row?.skillNum ?? 1, 1, 5).ToString(CultureInfo.InvariantCulture);
        if (viewCtr != null) viewCtr.Selected = info.over ? BaseFell : Normal;
    }

    protected override void OnCreate() =>
        view.Click.Set(_ =>
        {
            if (info != null) FightEnemyInfo.ShowView(view, info.hp, info.damage, info.size, info.mov, info.skills);
        });
}
