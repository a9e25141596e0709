/*
 * Fills one turret card from a Battery and keeps it current while it is open. ShowView opens the
 * card, hands it the battery and calls Fresh, which writes the texts, sets the list counts and
 * ends in FreshPropetys for the stat buttons. Setting a list's count leads to GemRenderer and
 * FetterRenderer, which read the same battery by index. While the card is active,
 * batteryInfoChange events carrying this turret's id refresh the stats alone. Fresh and
 * OnDeactivate also broadcast rangeLineChange, with the turret's id and with 0.
 */
using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Text;

namespace Talvoran.Game.Battle.Cards;

/// <summary>
/// The turret card: name, stars, fetters, gem slots, its own skill at its star, seven stats that explain themselves,
/// and for a placed turret the targeting choice; the battle screen rings the turret's pad while the card is open.
/// </summary>
public sealed class FightBatteryInfo : InfoCard<FightBatteryInfo>
{
    /// <summary>How far the card keeps from what opened it.</summary>
    public const float Gap = 10;

    /// <summary>
    /// Static, so it is shared rather than kept per card: ShowView sets it before Fresh reads it.
    /// True hides the targeting choice and its label.
    /// </summary>
    public static bool isGoods;

    public ListView? starList;
    public ListView? fetterList;
    public ListView? gemList;
    public TextBlock? descText;
    public TextBlock? nameText;
    public TextBlock? priceText;
    public Button? damageBtn;
    public Button? speedBtn;
    public Button? rangeBtn;
    public Button? critBtn;
    public Button? placeTimeBtn;
    public Button? ammoBtn;
    public Button? critDamageBtn;
    public ComboBox? attackBox;
    public TextBlock? aimLabel;
    public Slot? icon;
    public Battery? battery;

    /// <summary>
    /// The battery is assigned after Open and before Fresh, because Fresh does nothing without one.
    /// The gap is negative for a card opening upwards and positive otherwise, so it moves away from
    /// the target either way.
    /// </summary>
    public static FightBatteryInfo ShowView(Widget target, Battery battery, bool goods, PopupDirection direction)
    {
        isGoods = goods;
        var card = Get(CardName.BatteryInfo);
        card.Open(target, direction, new Vector2(0, direction == PopupDirection.Up ? -Gap : Gap));
        card.battery = battery;
        card.Fresh();
        return card;
    }

    public FightBatteryInfo SetInfo(Battery shown)
    {
        battery = shown;
        return this;
    }

    public void Fresh()
    {
        if (battery is not { } turret) return;
        if (attackBox != null)
        {
            attackBox.Visible = !isGoods;
            if (aimLabel != null) aimLabel.Visible = !isGoods;
            // The box's value is the enum's number as text, the same form that the Picked handler
            // in OnCreate parses back.
            if (!isGoods) attackBox.Value = ((int)turret.attackType).ToString(CultureInfo.InvariantCulture);
        }
        var kind = SysBatteryController.GetBySysId(turret.sysId);
        if (nameText != null) nameText.Text = kind?.name ?? "";
        TurretLook.Fill(icon, turret.sysId);
        // Passing descText makes Desc return the text with its placeholders still in it and set
        // their values as variables on that block.
        if (descText != null) descText.Text = Desc(turret, descText);
        if (priceText != null) priceText.Text = turret.GetPrice().ToString(CultureInfo.InvariantCulture);
        if (starList != null) starList.NumItems = turret.star;
        if (gemList != null) gemList.NumItems = turret.gems.Count;
        if (fetterList != null) fetterList.NumItems = turret.fetter.Count;
        FreshPropetys(turret.GetDamage());
        // Tells listeners which turret the card now shows; OnDeactivate sends 0 to end it.
        EventCenter.Broadcast(GameEvent.rangeLineChange, turret.id);
    }

    /// <summary>"{star}级{skill}：{what it does}", the skill's numbers worked out on the turret's damage.</summary>
    public static string Desc(Battery turret, TextBlock? into = null)
    {
        var skill = SysSkillController.GetByTagIDAndLv(turret.sysId, turret.star);
        var damage = turret.GetDamage();
        // The skill value is a percentage of the damage. It is widened to long so that the product
        // can't overflow an int, and the division drops the fraction: damage 55 at 130 gives 7150
        // / 100 = 71. A missing skill counts as 0.
        var value1 = (damage * (long)(skill?.value1 ?? 0) / 100).ToString(CultureInfo.InvariantCulture);
        var value2 = (damage * (long)(skill?.value2 ?? 0) / 100).ToString(CultureInfo.InvariantCulture);
        var text = string.Format(CultureInfo.InvariantCulture, "{0}级{1}：{2}", turret.star, skill?.name, skill?.desc);
        // Without a text block there is nothing to hold variables, so the numbers are written
        // straight into the string.
        if (into == null) return text.Replace("{value1}", value1).Replace("{value2}", value2);
        into.TemplateVars = true;
        into.SetVar("value1", value1).SetVar("value2", value2);
        return text;
    }

    /// <summary>
    /// Takes the damage from the caller and reads the other stats from the battery. It is split
    /// from Fresh so that a stat change doesn't rebuild the lists or broadcast the range again.
    /// </summary>
    public void FreshPropetys(int damage)
    {
        if (battery is not { } turret) return;
        SetTitle(damageBtn, damage.ToString(CultureInfo.InvariantCulture));
        SetTitle(speedBtn, FightBatteryProperty.Number(turret.GetTotalAttackDurationNormal()) + "s");
        SetTitle(rangeBtn, turret.GetRange().ToString(CultureInfo.InvariantCulture));
        SetTitle(critBtn, turret.GetCrit().ToString(CultureInfo.InvariantCulture) + "%");
        SetTitle(placeTimeBtn, FightBatteryProperty.Number(turret.GetPlaceTime()) + "s");
        SetTitle(critDamageBtn, turret.GetCritDamage().ToString(CultureInfo.InvariantCulture) + "%");
        SetTitle(ammoBtn, string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
            FormulaExtension.Numdesc(turret.GetBulletNum()), turret.GetTotalBulletNum()));
    }

    /// <summary>
    /// Handlers are bound here once and read the battery field when they run, so they follow
    /// whichever turret the card shows later.
    /// </summary>
    protected override void OnCreate()
    {
        if (gemList != null) gemList.ItemRenderer = GemRenderer;
        if (fetterList != null) fetterList.ItemRenderer = FetterRenderer;
        Explain(damageBtn, FightBatteryProperty.伤害);
        Explain(speedBtn, FightBatteryProperty.弹药补充速度);
        Explain(rangeBtn, FightBatteryProperty.攻击范围);
        Explain(critBtn, FightBatteryProperty.暴击几率);
        Explain(placeTimeBtn, FightBatteryProperty.安置时间);
        Explain(ammoBtn, FightBatteryProperty.弹药);
        Explain(critDamageBtn, FightBatteryProperty.暴击伤害);
        attackBox?.Picked.Add(box =>
        {
            // A value that isn't an integer leaves the turret's targeting as it was.
            if (battery != null && int.TryParse(box.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type))
                battery.attackType = (AttackType)type;
        });
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventCenter.AddListener<int>(GameEvent.batteryInfoChange, OnBatteryChange);
    }

    protected override void OnDeactivate()
    {
        // The listener added in OnActivate is removed here with the same event and method, so a
        // closed card no longer reacts to stat changes.
        EventCenter.RemoveListener<int>(GameEvent.batteryInfoChange, OnBatteryChange);
        EventCenter.Broadcast(GameEvent.rangeLineChange, 0);
        base.OnDeactivate();
    }

    private void OnBatteryChange(int id)
    {
        // The event carries a turret id; changes to other turrets are ignored.
        if (battery != null && battery.id == id) FreshPropetys(battery.GetDamage());
    }

    private void Explain(Button? button, string label) =>
        button?.Click.Add(_ =>
        {
            if (battery != null) FightBatteryProperty.ShowView(button, label, battery);
        });

    private static void SetTitle(Button? button, string text)
    {
        if (button != null) button.Title = text;
    }

    private void GemRenderer(int index, Widget item)
    {
        // The index is a gem slot of the battery, since Fresh sets the row count to gems.Count.
        if (battery == null || item is not Button entry) return;
        var id = battery.gems[index];
        // Id 0 is an empty slot: it gets no picture and can't be touched, and the same goes for an
        // id without a config row.
        var good = id == 0 ? null : SysGemController.GetBySysId(id);
        entry.Touchable = good != null;
        entry.Icon = CardName.Common(good?.icon);
        // The handler captures this row's id and good, so it has to be bound again at each render.
        entry.Click.Set(_ =>
        {
            if (good == null) return;
            // Page 0 is chosen only when the first slot holds 幸运骰子 and the touched gem is a
            // different one; otherwise it is page 1, on which the gem card marks held recipe
            // partners.
            var page = battery.gems[0] == SysGemController.幸运骰子 && id != SysGemController.幸运骰子 ? 0 : 1;
            switch (good.type)
            {
                case GoodCard.Badge:
                    FightItemInfo.ShowView(entry, id, null, PopupDirection.Up);
                    break;
                case GoodCard.Equip:
                    FightEquipInfo.ShowView(entry, id, null, PopupDirection.Up, 0, page);
                    break;
                case GoodCard.Gem:
                    // The gem card gets a new list of the gems held in the current fight, or an
                    // empty one when no fight is running.
                    FightGemInfo.ShowView(entry, id, FightData.Current is { } fight ? [.. fight.gems] : [], PopupDirection.Up, page);
                    break;
            }
        });
    }

    private void FetterRenderer(int index, Widget item)
    {
        if (battery == null || item is not Button entry) return;
        var id = battery.fetter[index];
        // A fetter id can have several rows; the first supplies the icon and name, and without any
        // both stay empty.
        var row = SysFetterController.GetListById(id)?.FirstOrDefault();
        entry.Icon = CardName.Common(row?.icon);
        entry.Title = row?.name ?? "";
        entry.Click.Set(_ => FightFetterDesc.ShowView(entry, id, Battery.GetFetterNum(id), true));
    }
}
