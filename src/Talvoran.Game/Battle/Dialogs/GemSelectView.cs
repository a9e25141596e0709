/*
 * Offers goods of one type while a rune's grant is pending, and drops the chosen one onto the
 * field. ShowView stores the type before Show, because OnActivate reads it to draw the goods and
 * fill the list. The battle stays paused under Reason from OnActivate until OnDeactivate, so the
 * two must stay paired.
 */
using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>The choice of one of three equipment or badges that a rune grants; the chosen one falls onto the field.</summary>
public sealed class GemSelectView : BattleDialog
{
    public const string Reason = ComName.GemSelect;
    public const string EquipTitle = "选择一件装备";
    public const string BadgeTitle = "选择一个徽章";
    public const string ChooseFirst = "请先选择！";
    public const int Choices = 3;

    public ListView? list;
    public Button? okBtn;
    public TextBlock? title;
    public int type;
    public List<SysGem> gems = [];

    public static GemSelectView ShowView(int type)
    {
        var view = UIManager.ShowView<GemSelectView>(PkgName.Fight, ComName.GemSelect, false);
        view.SetType(type).Show();
        return view;
    }

    public GemSelectView SetType(int t)
    {
        type = t;
        return this;
    }

    protected override void OnCreate()
    {
        // The renderer reads gems by index when it runs, so one renderer serves each new draw.
        if (list != null) list.ItemRenderer = (index, item) => AddComponent<GemSelectItem>(item, true).SetInfo(gems[index]).Fresh();
        okBtn?.Click.Add(_ =>
        {
            // With nothing selected the index is -1, so the player gets a tip and the dialog stays
            // open.
            if (list is not { SelectedIndex: >= 0 } chosen || chosen.SelectedIndex >= gems.Count)
            {
                PopTip(StringExtension.Red(ChooseFirst));
                return;
            }
            var good = gems[chosen.SelectedIndex];
            // DropType is the good's type plus one: type 2 becomes 3, Equip.
            FightData.Screen?.CreateDrop(good.type + 1, good.sysId);
            Close();
        });
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        DialogHosts.TryParse(Reason);
        if (list != null) list.SelectedIndex = -1;
        if (type == GoodCard.Equip || type == GoodCard.Badge)
        {
            if (title != null) title.Text = type == GoodCard.Equip ? EquipTitle : BadgeTitle;
            gems = SysGemController.GetRandomConfigs(type, Choices);
        }
        // Set after gems is replaced, since the renderer indexes into it.
        if (list != null) list.NumItems = gems.Count;
    }

    protected override void OnDeactivate()
    {
        if (list != null) list.SelectedIndex = -1;
        DialogHosts.TryUnParse(Reason);
        base.OnDeactivate();
    }
}
