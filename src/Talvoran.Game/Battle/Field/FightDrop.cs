/*
 * Puts loot on the field and pays it into the current fight when it is picked. CreateDrop binds a
 * component under the fight view, fills in its kind and gem row and refreshes its look. Roll-over,
 * click and, for coins, the countdown in Tick then lead to OnPick, which credits the fight, starts
 * the flight picture and hands the drop back to FieldObjects. The droped flag ties these paths
 * together, so that one drop pays once.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Goods;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Locks;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Flights;

namespace Talvoran.Game.Battle.Field;

/// <summary>A piece of loot on the field, collected by touching it or rolling over it; coins collect themselves.</summary>
public sealed partial class FightDrop : UIComponent
{
    public const string ComName = "按钮-掉落物品";
    public const string FlightName = "按钮-掉落物品-飞行";
    public const string CoinIcon = "Icon_Gold";
    public const string FullTip = "请先使用部分道具";
    public const string PickSound = "金币获得";

    /// <summary>Seconds of real time before a coin collects itself.</summary>
    public const float CoinPickTime = 3;

    private const float FlightSeconds = 0.5f;
    private const float HopSeconds = 0.2f;
    private const float TipSeconds = 2;

    /// <summary>
    /// Filled by the first CreateDrop that finds a fight view and reused from then on; the lookup
    /// runs again only while this is null.
    /// </summary>
    public static IFightView? mainView;

    public DropType type;
    public int num;
    public bool droped;
    public SysGem? gemCfg;
    public Button? button;
    public Slot? icon;
    public PageSwitch? viewCtr;
    public IFightView? fightView;
    public float pickTime;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        fightView = FightEnemy.FindFightView();
        button = view as Button;
        // One gesture can raise both events; the second call ends at the droped check in OnPick.
        view.RollOver.Add(_ => OnPick());
        view.Click.Add(_ => OnPick());
    }

    /// <summary>One drop centred on <paramref name="xy"/>; flung ones hop up and aside.</summary>
    public static FightDrop? CreateDrop(Vector2 xy, DropType type, SysGem? cfg, bool random)
    {
        mainView ??= FightEnemy.FindFightView();
        if (mainView == null) return null;
        var drop = UIManager.GetGComponentAndBindComponent<Panel, FightDrop>(mainView.fightCom, FightEnemy.PkgName, ComName, null, true);
        FieldObjects.Add(drop);
        drop.fightView = mainView;
        // Position is the top-left corner, so half the size is taken off: an 80 px square drop
        // centred on (500, 800) goes to (460, 760).
        drop.view.Position = xy - drop.view.Size / 2;
        drop.view.SortingOrder = 2000 - (int)type;
        drop.droped = false;
        drop.type = type;
        drop.num = 1;
        drop.gemCfg = cfg;
        // Must follow type and gemCfg, as the page, the icon and the coin's countdown are derived
        // from them.
        drop.FreshView();
        if (random)
        {
            // Beneath the drops of its kind already lying, so that a figure laid before it keeps its outline.
            mainView.fightCom.AddChildAt(drop.view, 0);
            var from = drop.view.Position;
            var to = from + new Vector2(Utility.Range(-50, 50), Utility.Range(-100, -60));
            drop.TweenTo(from, to, HopSeconds, at => drop.view.Position = at);
        }
        return drop;
    }

    public void SetInfo(int t, int n)
    {
        type = (DropType)t;
        num = n;
    }

    public void SetConfig(SysGem cfg) => gemCfg = cfg;

    private void FreshView()
    {
        var coin = type == DropType.Coin;
        if (viewCtr != null) viewCtr.Selected = coin ? 0 : 1;
        if (icon != null) icon.Url = IconUrl;
        if (coin) pickTime = CoinPickTime;
    }

    // A coin's address is written once: every kill drops one.
    private const string CoinIconUrl = "Common/" + CoinIcon;

    private string IconUrl => type == DropType.Coin ? CoinIconUrl : "Common/" + gemCfg?.icon;

    protected override void Tick()
    {
        if (droped || type != DropType.Coin) return;
        // Unscaled time keeps the wait at three seconds whatever the battle speed. If no fight is
        // current, OnPick leaves the coin unpicked and the next tick tries again.
        pickTime -= FrameClock.UnscaledDeltaTime;
        if (pickTime <= 0) OnPick();
    }

    public void OnPick()
    {
        if (droped || FightData.Current is not { } fight) return;
        if (type == DropType.Coin)
        {
            PlayEffect(PickSound);
            droped = true;
            fight.GetCoin(1);
        }
        else
        {
            // A refused gem stays on the field with droped still false, so it can be picked later.
            // The lock, keyed by the tip's text, keeps a sweep over many drops from raising a tip
            // for each.
            if (!fight.IsCanPickGem())
            {
                if (LockManager.TryLock(FullTip, TipSeconds, false)) PopTip(StringExtension.Red(FullTip));
                return;
            }
            PlayEffect(PickSound);
            droped = true;
            fight.GetGem(gemCfg?.sysId ?? 0);
        }
        // The flight reads the drop's position, size and icon, so it has to start before the drop
        // is given back.
        Fly();
        FieldObjects.Put(this);
    }

    private void Fly()
    {
        if (fightView == null) return;
        var start = view.RootPosition;
        // A coin flies to the coin image's corner, other loot to the middle of the gem list: with
        // a list 400 px wide and a drop of 80, the end lies 160 px right of the list's edge.
        var end = type == DropType.Coin
            ? fightView.coinImg.RootPosition
            : fightView.gemList.RootPosition + (fightView.gemList.Size - view.Size) / 2;
        UIAnimation.Get(FightEnemy.PkgName, FlightName)
            .SetController("viewCtr", type == DropType.Coin ? 0 : 1)
            .SetIcon(IconUrl)
            .SetXY(start)
            .SetEndXY(end)
            .SetP2BesselXY((start + end) / 2, 300, 600)
            .TweenMove(FlightSeconds);
    }
}
