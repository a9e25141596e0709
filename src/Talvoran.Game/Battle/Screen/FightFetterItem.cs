/*
 * Shows one fetter from the id and num set on it, either through SetInfo or directly by the
 * panel's renderer. Nothing is redrawn until Fresh runs, while a click opens the description card
 * with the values held at that moment.
 */
using Talvoran.Game.Config.Fetters;

namespace Talvoran.Game.Battle.Screen;

/// <summary>One fetter of the panel: its badge, lit once its first level is reached, and its progress to the next.</summary>
public sealed class FightFetterItem : UI.UIComponent
{
    public const string NamePicture = "Common/文字-";

    public PageSwitch viewCtr = null!;
    public Slot icon = null!;
    public TextBlock? numText;
    public TextBlock? proText;
    public Slot? nameIcon;
    public int id;
    public int num;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        view.Click.Add(_ => FightFetterDesc.ShowView(view, id, num, true));
    }

    public FightFetterItem SetInfo(int fetterId, int count)
    {
        id = fetterId;
        num = count;
        return this;
    }

    public void Fresh()
    {
        if (SysFetterController.GetListById(id) is not [var first, ..] rows) return;
        icon.Url = "Common/" + first.icon;
        SysFetter target;
        if (num < first.num)
        {
            viewCtr.Selected = 0;
            target = first;
        }
        else
        {
            viewCtr.Selected = 1;
            // The goal is the first level above num, which relies on rows ascending by num. With
            // levels 2, 4 and 6, a count of 2 shows 2/4, and a count of 6 finds none higher and
            // shows 6/6.
            target = rows.FirstOrDefault(row => row.num > num) ?? rows[^1];
        }
        if (numText != null) numText.Text = num.ToString();
        if (nameIcon != null) nameIcon.Url = NamePicture + first.name;
        if (proText != null) proText.Text = $"{num}/{target.num}";
    }
}
