/*
 * Shows an enemy's stats and skills in one card with two sources. The live ShowView stores an
 * ILiveEnemy, and Fresh starts a timer that calls FreshData to read it again; the fixed ShowView
 * writes given numbers once and clears the enemy. Both paths go through FreshSkills, which fills
 * the skill list and resizes the card to fit it. A touched stat opens a tip built from the
 * button's present text.
 */
using System.Globalization;
using Talvoran.Game.Config.Bosses;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Text;

using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Cards;

/// <summary>
/// The enemy card: hit points, base damage, speed, size and the boss skills. Live for an enemy on the field, read again
/// every 0.1 s while that enemy lives; fixed for a boss of a finished run.
/// </summary>
public sealed class FightEnemyInfo : InfoCard<FightEnemyInfo>
{
    public const float Refresh = 0.1f;

    /// <summary>Skills sit two to a row of this height.</summary>
    public const float SkillRowHeight = 100;

    public Button? hpBtn;
    public Button? damageBtn;
    public Button? speedBtn;
    public Button? sizeBtn;
    public ListView? skillList;
    public SysNumber? config;
    public List<int> skills = [];
    public int id;
    public ILiveEnemy? enemy;

    /// <summary>
    /// Height of the card without its skill list, measured once in OnCreate; FreshSkills adds the
    /// list's height to it.
    /// </summary>
    private float bodyHeight;

    /// <summary>Live: at the point touched.</summary>
    public static FightEnemyInfo ShowView(int lockId, ILiveEnemy enemy, SysNumber? cfg, List<int>? skills)
    {
        var card = Get(CardName.EnemyInfo);
        card.Hide();
        card.SetInfo(lockId, enemy, cfg, skills);
        UIManager._root.ShowPopup(card.view);
        card.Fresh();
        // Comes after Fresh, because Fresh may change the card's height and so whether it fits.
        card.KeepInside();
        return card;
    }

    /// <summary>Fixed: above the entry, with values given once.</summary>
    public static FightEnemyInfo ShowView(Widget item, int hp, int damage, int size, double mov, List<int>? skills)
    {
        var card = Get(CardName.EnemyInfo);
        card.Hide();
        // Filled before Open, so that the card has its final height when it is placed.
        card.Fresh(hp, damage, size, mov, skills);
        card.Open(item, PopupDirection.Up);
        return card;
    }

    public FightEnemyInfo SetInfo(int lockId, ILiveEnemy live, SysNumber? cfg, List<int>? shown)
    {
        id = lockId;
        enemy = live;
        config = cfg;
        skills = shown ?? [];
        return this;
    }

    public void Fresh()
    {
        FreshSkills();
        FreshData();
        // Only the stats are read again on the timer; the skills are drawn once for each Fresh.
        GetTimerClock().SetIntervalUpdate(Refresh).OnUpdate(FreshData);
    }

    public void Fresh(int hp, int damage, int size, double mov, List<int>? shown)
    {
        // Without an enemy FreshData returns at once, so a timer tick can't overwrite the fixed
        // values.
        enemy = null;
        skills = shown ?? [];
        FreshSkills();
        SetTitle(damageBtn, damage.ToString(CultureInfo.InvariantCulture));
        // A fixed card has one hit point figure, so it stands for both the current and the maximum
        // value.
        SetTitle(hpBtn, FormulaExtension.Numdispose(hp) + "/" + FormulaExtension.Numdispose(hp));
        SetTitle(sizeBtn, size.ToString(CultureInfo.InvariantCulture));
        // Movement per frame times 60, with the fraction dropped: 1.99 gives 119. No percentage
        // bonus applies here, unlike in FreshData.
        SetTitle(speedBtn, ((int)(mov * 60)).ToString(CultureInfo.InvariantCulture));
    }

    public void FreshData()
    {
        // The enemy must still carry the id the card was opened for; otherwise the last values
        // stay on the card.
        if (enemy is not { } live || live.id != id) return;
        SetTitle(hpBtn, FormulaExtension.Numdispose(live.hp) + "/" + FormulaExtension.Numdispose(live.HP));
        SetTitle(sizeBtn, live.size.ToString(CultureInfo.InvariantCulture));
        SetTitle(speedBtn, Speed(live.mov, live.movPercent).ToString(CultureInfo.InvariantCulture));
        SetTitle(damageBtn, live.baseDamage.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Pixels a second at 60 frames a second and speed 1: 2 at +10 % and −30 % gives 96.</summary>
    public static int Speed(double mov, double percent) => (int)((float)mov * 60 * (((float)percent + 100) / 100));

    /// <summary>Two skills to a row.</summary>
    public static float SkillListHeight(int count) => SkillRowHeight * ((count + 1) / 2);

    protected override void OnCreate()
    {
        bodyHeight = view.Height - (skillList?.Height ?? 0);
        if (skillList != null) skillList.ItemRenderer = RenderSkill;
        Explain(damageBtn, FightBatteryProperty.基地伤害, title => "基地伤害 " + title);
        Explain(hpBtn, FightBatteryProperty.生命值, title => "生命值\n最大生命值\n " + title);
        Explain(speedBtn, FightBatteryProperty.移动速度, title => "移动速度 " + title);
        Explain(sizeBtn, FightBatteryProperty.体型, title => "体型 " + title);
    }

    private void FreshSkills()
    {
        if (skillList == null) return;
        skillList.NumItems = skills.Count;
        skillList.Height = SkillListHeight(skills.Count);
        // Computed from bodyHeight rather than the present height, so repeated calls don't add up.
        // Three skills take two rows, which adds 200.
        view.Height = bodyHeight + skillList.Height;
    }

    private void RenderSkill(int index, Widget item)
    {
        var row = SysBossSkillController.GetBySysId(skills[index]);
        if (item is not Button entry) return;
        entry.Title = row?.name ?? "";
        entry.Icon = row == null ? "" : CardName.SkillIcon + row.type.ToString(CultureInfo.InvariantCulture);
        entry.Click.Set(_ =>
        {
            // An id without a config row leaves an entry that opens nothing.
            if (row != null) FightSkillInfo.ShowView(entry, row.sysId, PopupDirection.Down);
        });
    }

    /// <summary>
    /// The button's title is read at the click, so the tip shows the value of that moment and isn't
    /// updated afterwards.
    /// </summary>
    private static void Explain(Button? button, string title, Func<string, string> text) =>
        button?.Click.Add(_ => FightBatteryProperty.ShowView(button, title, text(button.Title)));

    private static void SetTitle(Button? button, string text)
    {
        if (button != null) button.Title = text;
    }
}
