using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Text;

namespace Talvoran.Game.Battle.Cards;

/// <summary>The one-line tip that explains a stat of a turret or an enemy, below the value touched.</summary>
public sealed class FightBatteryProperty : InfoCard<FightBatteryProperty>
{
    public const string 伤害 = "伤害";
    public const string 弹药补充速度 = "弹药补充速度";
    public const string 攻击范围 = "攻击范围";
    public const string 暴击几率 = "暴击几率";
    public const string 安置时间 = "安置时间";
    public const string 弹药 = "弹药";
    public const string 暴击伤害 = "暴击伤害";
    public const string 基地伤害 = "基地伤害";
    public const string 生命值 = "生命值";
    public const string 移动速度 = "移动速度";
    public const string 体型 = "体型";

    public TextBlock? title;

    /// <summary>A turret's stat, opened to the left of the button so that it reads beside the card.</summary>
    public static FightBatteryProperty ShowView(Widget target, string label, Battery battery)
    {
        var tip = Get(CardName.BatteryProperty, draggable: false);
        tip.Open(target, PopupDirection.Down, new Vector2(-tip.view.Width, 0));
        tip.Fresh(label, battery);
        return tip;
    }

    public static FightBatteryProperty ShowView(Widget target, string label, string text)
    {
        var tip = Get(CardName.BatteryProperty, draggable: false);
        tip.Open(target, PopupDirection.Down);
        tip.Fresh(label, text);
        return tip;
    }

    public void Fresh(string label, string text)
    {
        if (title == null) return;
        title.SingleLine = label != 生命值;
        title.Text = text;
    }

    public void Fresh(string label, Battery battery)
    {
        if (title == null || Text(label, battery) is not { } text) return;
        title.SingleLine = !label.Equals(弹药补充速度) && !label.Equals(弹药);
        title.Text = text;
    }

    /// <summary>The tip of a turret's stat; null for a label that is not one.</summary>
    public static string? Text(string label, Battery battery) => label switch
    {
        伤害 => Format("{0} {1}", label, battery.GetDamage()),
        弹药补充速度 => Format("{0} {1}秒\n每秒补充次数\n{2}", label, Number(battery.GetTotalAttackDurationNormal()), RateText(battery)),
        攻击范围 => Format("{0} {1}", label, battery.GetRange()),
        暴击几率 => Format("{0} {1}%", label, battery.GetCrit()),
        安置时间 => Format("{0} {1}秒", label, Number(battery.GetPlaceTime())),
        弹药 => Format("剩余{0} {1}\n最大{2} {3}", label, FormulaExtension.Numdesc(battery.GetBulletNum()), label, battery.GetTotalBulletNum()),
        暴击伤害 => Format("{0} {1}%", label, battery.GetCritDamage()),
        _ => null,
    };

    /// <summary>Reloads a second, and its two factors: the bonus and the turret's own frequency, cut to 2 decimals.</summary>
    public static string RateText(Battery battery) =>
        RateText(battery.GetAddSpeed(), SysBatteryController.GetBySysId(battery.sysId)?.frequency ?? 0);

    public static string RateText(double addSpeed, double f)
    {
        var m = 1 + addSpeed / 100;
        var multiplier = (int)(m * 100) / 100.0;
        var rate = (int)(m * f * 100) / 100.0;
        return Format("{0} ({1} x {2})", StringExtension.Green(Number(rate)), Number(f), StringExtension.Green(Number(multiplier)));
    }

    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A single-precision stat in its own shortest form, not widened to a double's digits.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
