/*
 * Draws one pad and its turret, and passes the player's clicks and drags on to the battle data.
 * The pad holds a Substrate record; FreshBattery looks up the turret it names in
 * FightData.Current, and Fresh redraws from that, so the two run in this order. Events keep the
 * pad current: a pad change repeats both steps, a turret change only redraws, and an info change
 * touches only the weapon and the counters. A finished drag asks FightData to sell or drop the
 * turret and then plays the result. The lightning effect is pooled and loaded asynchronously, with
 * rayCfg telling whether it is still wanted.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Fetters;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Config.Skills;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Binding;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Effects;
using Talvoran.Game.UI.Flights;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// One turret pad on the field and the turret on it: its look, its card on a click, the drags that move, merge or sell
/// the turret, and the turret's combat step, which the battle loop calls each frame.
/// </summary>
public partial class FightSubstrateView : UIComponent
{
    public const string StarFlight = "按钮-星星-大";
    public const string TurretIcon = "Common/炮塔-";
    public const string LightningObject = "电特效";
    public const int StackingTurret = 5;
    public const int StackingGem = 15;
    public const float StarSeconds = 0.5f;
    private const float EffectScale = 100;
    private const float EffectDepth = 2000;

    public Battery? battery;
    /// <summary>
    /// The pad's centre, from which combat measures distances; zero until ResetXY has first
    /// finished.
    /// </summary>
    public Vector2 xy;
    /// <summary>
    /// The corner position that the drag handlers put the pad back to, measured together with xy.
    /// </summary>
    public Vector2 source;
    public Substrate? substrate;
    public FightView? fightView;
    public Panel? infoCom;
    public Button button = null!;
    public Slot icon = null!;
    public PageSwitch viewCtr = null!;
    public PageSwitch selectCtr = null!;
    public ListView starList = null!;
    public ListView fetterList = null!;
    public ListView gemList = null!;
    public ListView bulletList = null!;
    public TextBlock buffNum = null!;
    [OptionalChild] public Button? 领航者;
    public PageSwitch damageCtr = null!;
    public TextBlock totalDamageText = null!;
    public PageSwitch runeCtr = null!;
    public PageSwitch tauntCtr = null!;
    public PageSwitch weaponCtr = null!;
    public Panel airWaveCom = null!;
    public Widget airWaveWeapon = null!;
    public Transition attackTypeAni1 = null!;
    public Transition attackTypeAni2 = null!;
    public Transition upStarAni = null!;
    public ProgressBar placeTimePro = null!;
    public Shape rayPsGraph = null!;
    /// <summary>
    /// Set only while the turret's skills yield a ray row. The ray methods and the pending effect
    /// load test it, so it must be cleared whenever the turret goes.
    /// </summary>
    public SysSkill? rayCfg;
    public Dictionary<int, PageSwitch> fetterViewCtr = [];
    public Dictionary<int, PageSwitch> gemViewCtr = [];

    /// <summary>
    /// Reads -1 without a record, a value that the pad lookups and drop checks treat as no pad.
    /// </summary>
    public int id => substrate?.id ?? -1;

    public float radius => GetRadius();

    /// <summary>
    /// The range counts from the pad's edge: a pad 100 wide with range 200 reaches 250 from its
    /// centre. An empty pad has just its half width.
    /// </summary>
    public float GetRadius() => view.Width / 2 + (battery?.GetRange() ?? 0);

    public override void SetView(Panel view)
    {
        // Must come first, since infoCom starts out null and the next call binds the children
        // inside it.
        base.SetView(view);
        AutoBindGObject(this, infoCom!);
        // The turret picture rides in the part that the attack kick moves.
        if (view.GetChild("kick") is Panel kick) AutoBindGObject(this, kick);
        fightView = GetViewClass<FightView>(FightView.ComName);
        fetterList.ItemRenderer = FetterRenderer;
        gemList.ItemRenderer = GemRenderer;
        button = (Button)view;
        button.Click.Add(_ =>
        {
            if (battery != null) FightDialogs.BatteryInfo?.Invoke(button, battery, false, true);
        });
        button.DragStart.Add(_ =>
        {
            // The pad itself stays where it is; dropFightSubstrateView shows the dragged turret
            // instead.
            view.Position = source;
            if (battery == null || fightView == null) return;
            fightView.SetSellView(true, battery.GetPrice());
            fightView.dropSubCom.Visible = true;
            // The drag image shares this pad's record, so SetInfo finds the same turret for it.
            fightView.dropFightSubstrateView.SetInfo(substrate!);
            fightView.dropFightSubstrateView.Fresh();
        });
        button.DragMove.Add(context =>
        {
            view.Position = source;
            if (battery != null) fightView?.ContainsSubstrate(context, battery, id);
        });
        button.DragEnd.Add(OnDragEnd);
    }

    public FightSubstrateView SetInfo(Substrate info)
    {
        substrate = info;
        FreshBattery();
        return this;
    }

    private const int AirWavePage = 1;

    /// <summary>
    /// Air waves are recognised by their damage: zero or less means the plain weapon.
    /// </summary>
    private static bool FiresAirWaves(Battery turret) => SysSkillStatic.GetAirWaveDamage(turret.GetSkills()) > 0;

    // The air-wave weapon, empty and uncharged, for a turret whose skills fire air waves; the plain one otherwise.
    private void ShowWeapon(Battery turret)
    {
        if (FiresAirWaves(turret))
        {
            airWaveWeapon.Width = 0;
            // From here Update sets the scale from the attack charge on each frame, for as long as
            // this page is selected.
            airWaveCom.Scale = Vector2.Zero;
            weaponCtr.Selected = AirWavePage;
        }
        else weaponCtr.Selected = 0;
    }

    /// <summary>The landing of a merge's star: the turret swells with a burst behind it.</summary>
    public void PlayUpStar() => upStarAni.Play();

    /// <summary>
    /// Changes only the field; the picture stays as it was until Fresh. Without a record or a
    /// running battle the pad counts as empty.
    /// </summary>
    public void FreshBattery() => battery = substrate == null ? null : FightData.Current?.GetBattery(substrate.cannonId);

    public FightSubstrateView SetSelected(bool select, int index)
    {
        selectCtr.Selected = index;
        return this;
    }

    public bool IsEmpty() => battery == null;

    public Vector2 LocalToRoot() => GetLocalToRoot();

    /// <summary>
    /// A chaining turret shows its charge on the pad while it fires; the effect comes from its pool, turned to face the
    /// view. One that arrives after the turret lost its chain goes back.
    /// </summary>
    public async Task LoadSceneObject(string name)
    {
        // The turret may be sold or the pad disposed during this wait. Both clear rayCfg, which is
        // why it is tested only afterwards.
        var effect = await PoolerManager.GetAsync(name);
        if (rayCfg == null || !effect.IsAlive)
        {
            PoolerManager.Set(effect);
            return;
        }
        effect.LocalScale = new Vector3(EffectScale);
        effect.LocalRotation = new Vector3(0, 180, 0);
        effect.LocalPosition = new Vector3(0, 0, EffectDepth);
        UIHolder.SetGGraph(rayPsGraph, effect, false, true);
        ETManager.AutoBindSceneObject(this, effect);
    }

    /// <summary>Redraws the pad from its turret, and takes its centre again a few frames later.</summary>
    public void Fresh()
    {
        // Not awaited, so the redraw goes on at once while xy and source keep their former values
        // for a few frames.
        ResetXY().Forget();
        // Forgotten before the gem list is filled, because GemRenderer sets it again if the turret
        // carries that gem.
        领航者 = null;
        if (battery is { } turret)
        {
            // Assigned before the load starts, since LoadSceneObject gives the effect back when it
            // finds this null.
            rayCfg = SysSkillStatic.GetCfgByRayNum(turret.GetSkills());
            if (rayCfg != null) LoadSceneObject(LightningObject).Forget();
            else UIHolder.SetGGraph(rayPsGraph, null, false, true);
            // The ray stays hidden until OpenRayEffect shows it for an attack with bullets left.
            rayPsGraph.Visible = false;
            bulletList.Visible = true;
            bulletList.NumItems = turret.GetBulletNum();
            viewCtr.Selected = 1;
            starList.NumItems = turret.star;
            // Both maps are replaced before the counts are set, so the renderers fill the new ones
            // and no badge of the former turret stays lit.
            fetterViewCtr = [];
            gemViewCtr = [];
            fetterList.NumItems = turret.fetter.Count;
            gemList.NumItems = turret.gems.Count;
            button.Draggable = true;
            if (SysBatteryController.GetBySysId(turret.sysId) is { } config)
            {
                icon.Url = TurretIcon + config.name;
                icon.Color = ColorExtension.ToColor(config.toColor ?? "FFFFFF");
            }
            ShowWeapon(turret);
            // The visible flag also tells OnBatteryInfoChange whether to write the number, so it
            // has to be set either way.
            buffNum.Visible = turret.sysId == StackingTurret;
            if (buffNum.Visible) buffNum.Text = "0";
            OnTotalDamageViewChange();
            return;
        }
        // A sold or moved chain turret gives its lightning back, or the pool loses one for every sale.
        UIHolder.SetGGraph(rayPsGraph, null, false, true);
        rayPsGraph.Visible = false;
        placeTimePro.Visible = false;
        button.Draggable = false;
        bulletList.Visible = false;
        viewCtr.Selected = 0;
        weaponCtr.Selected = 0;
        // Also makes an effect that is still loading go back to its pool on arrival.
        rayCfg = null;
        buffNum.Visible = false;
        damageCtr.Selected = 0;
        tauntCtr.Selected = 0;
    }

    /// <summary>Waits for the lists to lay out, then takes the pad's corner and centre.</summary>
    public async Task ResetXY()
    {
        for (var i = 0; i < 3; i++) await Wait.EndOfFrame();
        source = view.Position;
        // A corner at (100, 200) with a size of (80, 80) gives the centre (140, 240).
        xy = view.Position + view.Size / 2;
    }

    public void OnTotalDamageViewChange()
    {
        // Nothing to do for an empty pad, whose damage page Fresh has already switched off.
        if (battery == null) return;
        if (fightView?.showTotalDamage == true)
        {
            damageCtr.Selected = 1;
            totalDamageText.Text = battery.GetTotalDamage().ToString();
        }
        else damageCtr.Selected = 0;
    }

    /// <summary>
    /// Each listener added here has its match in OnDeactivate with the same event, type and method.
    /// A new one needs both halves, or the pad goes on hearing events after it was deactivated.
    /// </summary>
    protected override void OnActivate()
    {
        base.OnActivate();
        EventCenter.AddListener<List<int>?>(GameEvent.runeInfoChange, OnRuneInfoChange);
        EventCenter.AddListener<int>(GameEvent.substrateChange, OnSubstrateChange);
        EventCenter.AddListener<int>(GameEvent.batteryChange, OnBatteryChange);
        EventCenter.AddListener<int>(GameEvent.batteryInfoChange, OnBatteryInfoChange);
        EventCenter.AddListener<int>(GameEvent.fetterDescChange, OnFetterDescChange);
        EventCenter.AddListener<int>(GameEvent.totalDamageChange, OnTotalDamageChange);
        EventCenter.AddListener(GameEvent.totalDamageViewChange, OnTotalDamageViewChange);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventCenter.RemoveListener<List<int>?>(GameEvent.runeInfoChange, OnRuneInfoChange);
        EventCenter.RemoveListener<int>(GameEvent.substrateChange, OnSubstrateChange);
        EventCenter.RemoveListener<int>(GameEvent.batteryChange, OnBatteryChange);
        EventCenter.RemoveListener<int>(GameEvent.batteryInfoChange, OnBatteryInfoChange);
        EventCenter.RemoveListener<int>(GameEvent.fetterDescChange, OnFetterDescChange);
        EventCenter.RemoveListener<int>(GameEvent.totalDamageChange, OnTotalDamageChange);
        EventCenter.RemoveListener(GameEvent.totalDamageViewChange, OnTotalDamageViewChange);
    }

    /// <summary>The pad goes back to its pool at the end of a run, and its lightning back to its own.</summary>
    public override void Dispose()
    {
        // Done before the base disposal, while the graph is still there to give up its effect.
        UIHolder.SetGGraph(rayPsGraph, null, false, true);
        rayCfg = null;
        base.Dispose();
    }

    /// <summary>
    /// A null list, or a pad without a record, switches the rune mark off.
    /// </summary>
    private void OnRuneInfoChange(List<int>? tiles) => runeCtr.Selected = substrate != null && tiles?.Contains(substrate.id) == true ? 1 : 0;

    private void OnSubstrateChange(int tileId)
    {
        if (tileId != id) return;
        // The pad may now hold another turret or none, so it is looked up again; Fresh alone would
        // redraw the old one.
        FreshBattery();
        Fresh();
    }

    private void OnBatteryChange(int batteryId)
    {
        // The turret is the same, so a redraw is enough. An empty pad matches no id.
        if (battery?.id == batteryId) Fresh();
    }

    private void OnBatteryInfoChange(int batteryId)
    {
        // Lighter than Fresh: lists, icon and effect stay, which suits news that can come often
        // during combat.
        if (battery?.id != batteryId) return;
        // A rune can turn the turret to air waves, or back, while it stands: its bullets need the weapon that matches.
        if (FiresAirWaves(battery) != (weaponCtr.Selected == AirWavePage)) ShowWeapon(battery);
        if (buffNum.Visible) buffNum.Text = battery.GetBuffNumBySpeedOverLay(2).ToString();
        if (领航者 != null) 领航者.Title = battery.GetBuffNumBySpeedOverLay(1).ToString();
    }

    // Fetter badges light by their fetter id; a good's badge by the fetter its record carries.
    private void OnFetterDescChange(int fetterId)
    {
        if (battery == null) return;
        foreach (var (key, pages) in fetterViewCtr) pages.Selected = key == fetterId ? 1 : 0;
        foreach (var (key, pages) in gemViewCtr) pages.Selected = key == fetterId ? 1 : 0;
    }

    private void OnTotalDamageChange(int batteryId)
    {
        // Written only while totals are shown; switching them on goes through
        // OnTotalDamageViewChange, which writes the current value.
        if (battery?.id == batteryId && fightView?.showTotalDamage == true) totalDamageText.Text = battery.GetTotalDamage().ToString();
    }

    private void FetterRenderer(int index, Widget item)
    {
        // A fetter without config rows leaves its badge untouched and out of the map, so it does
        // not light.
        if (battery == null || SysFetterController.GetListById(battery.fetter[index]) is not [var first, ..]) return;
        var badge = (Button)item;
        badge.Icon = "Common/" + first.icon;
        if (badge.Pages.Count > 0) fetterViewCtr[first.id] = badge.Pages[0];
    }

    private void GemRenderer(int index, Widget item)
    {
        var badge = (Button)item;
        var gem = battery == null ? null : SysGemController.GetBySysId(battery.gems[index]);
        if (gem == null)
        {
            // Blanked rather than skipped, so a badge that was used before keeps no old icon or
            // number.
            badge.Icon = "";
            badge.Title = "";
            return;
        }
        badge.Icon = "Common/" + gem.icon;
        badge.Title = "";
        if (gem.sysId == StackingGem)
        {
            // Kept so that OnBatteryInfoChange can update this badge's number without drawing the
            // list again.
            领航者 = badge;
            badge.Title = battery!.GetBuffNumBySpeedOverLay(1).ToString();
        }
        // Gems may share a fetter: TryAdd keeps the first badge and passes over a repeat without
        // throwing. Id 0 means the gem belongs to none.
        if (gem.fetterId != 0 && badge.Pages.Count > 0) gemViewCtr.TryAdd(gem.fetterId, badge.Pages[0]);
    }

    private void OnDragEnd(PointerEvent context)
    {
        view.Position = source;
        if (fightView == null || battery == null) return;
        // A cancelled drag neither sells nor moves anything; it only clears the marker and the
        // drag image.
        if (context.Cancelled)
        {
            fightView.ClearSelected();
            Hide();
            return;
        }
        var target = fightView.ContainsSubstrate(context, battery, id);
        fightView.ClearSelected();
        List<int>? gems = null;
        // The starting value stands for a sale or a miss, so neither plays a move or merge sound.
        var code = StoreCode.Refused;
        if (target == FightView.SellArea) FightData.Current!.SellBattery(id, out gems);
        else if (target >= 0) code = FightData.Current!.DropBattery(id, target, out gems);
        // Uses the pad's id, not the turret's, so the place is still found after the sale or move
        // has emptied this pad.
        var at = fightView.GetSubstrateXYForFight(id);
        // Gems handed back by the sale or drop fall at this pad as loot. The drop type is the gem
        // type plus one, so type 0 becomes drop type 1; ids without a config row are skipped.
        foreach (var gemId in gems ?? [])
            if (SysGemController.GetBySysId(gemId) is { } gem) Field.FightDrop.CreateDrop(at, (Field.DropType)(gem.type + 1), gem, true);
        if (target >= 0)
        {
            if (code == StoreCode.Moved) AudioManager.PlayEffect(FightView.SoundDraw, 1);
            else if (code == StoreCode.Merged)
            {
                AudioManager.PlayEffect(FightView.SoundUpStar, 1);
                // The pad is looked up when the star lands, so one removed during the flight is
                // simply passed over.
                UIAnimation.Get(PkgName.Common, StarFlight).SetXY(LocalToRoot()).SetEndXY(fightView.GetSubstrateXYForRoot(target))
                    .SetP2BesselXY(300, 300).TweenMove(StarSeconds).OnComplete(() => fightView.GetFightSubstrateView(target)?.PlayUpStar());
            }
        }
        Hide();

        // Shared by the cancelled and the completed drag, so both leave the screen in the same
        // state.
        void Hide()
        {
            fightView.SetSellView(false, 0);
            fightView.dropSubCom.Visible = false;
            fightView.handCom.Visible = false;
        }
    }
}
