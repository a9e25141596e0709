using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Main;

/// <summary>One battle of the history; a touch opens its stored record in the viewer.</summary>
public sealed class MenuGameInfoItem : UIComponent
{
    public const string Unreadable = "战斗记录已损坏，无法查看";
    private const int LatePages = 30;

    public GameInfo info = null!;
    public TextBlock? timeText;
    public TextBlock? numberText;
    public TextBlock? idText;
    public TextBlock? dateText;
    public PageSwitch? viewCtr;
    public Slot? numberTag;
    public RoleModel roleModel = null!;

    public MenuGameInfoItem SetInfo(GameInfo gameInfo)
    {
        info = gameInfo;
        return this;
    }

    protected override void OnCreate() => (view as Button)?.Click.Add(_ => Open());

    public void Fresh()
    {
        FreshNumber();
        if (idText != null) idText.Text = info.id.ToString();
        if (dateText != null) dateText.Text = info.date ?? "";
        if (timeText != null) timeText.Text = TimeExtenstion.GetTimeFormatBySecondToMs(info.time);
    }

    /// <summary>Chapter and stage of the stage reached, with the icon of the stage's kind.</summary>
    public void FreshNumber()
    {
        var (chapter, stage) = StageLabel.Of(info.number);
        if (numberText != null) numberText.Text = $"{chapter}-{stage}";
        if (numberTag != null) numberTag.Url = $"{PkgName.Common}/{StageLabel.Icon(stage)}";
        if (viewCtr != null) viewCtr.Selected = info.number >= LatePages ? 1 : 0;
    }

    /// <summary>A record that is missing or does not read opens nothing and says so.</summary>
    private void Open()
    {
        if (roleModel.LoadFightRecord(info.id) is not { } record)
        {
            PopTip(StringExtension.Red(Unreadable));
            return;
        }
        FightRankView.ShowView(record, roleModel.main.GetName(), roleModel.GetPlayerId() ?? "");
    }
}
