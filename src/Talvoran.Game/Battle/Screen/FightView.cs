/*
 * Sets up the battle screen and connects it to the run data. OnCreate binds the widgets, item
 * renderers and click handlers; each activation then clears the field, resets the run state shared
 * with the battle loop, publishes this object as the battle's screen and dialog host, and fills
 * the pads and HUD from FightData. From there, clicks ask the run data to act, and broadcast
 * events call the handlers that update the screen. The named holds in parseViews stop and release
 * the loop. Deactivation detaches the listeners, so it must follow each activation.
 */
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Framework.Timers;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Effects;

namespace Talvoran.Game.Battle.Screen;

/// <summary>
/// The battle screen: the field with its pads, enemies and bullets, the HUD of the run around it, the battle loop, and
/// the hit tests of every drag. One object serves every battle; each activation starts a new run.
/// </summary>
public partial class FightView : UIComponent, IFightView, IFightViewHost
{
    public const string ComName = "Fight";
    public const string PadCom = "按钮-炮台基座";
    public const string WallCom = "按钮-墙体障碍";
    public const string NewPadCom = "按钮-炮台基座-无炮塔";

    /// <summary>
    /// Names for TryParse and TryUnParse. A hold ends only when the same string is given back, so
    /// both calls must use the same constant.
    /// </summary>
    public const string StopReason = "stopOrPlayBtn";
    public const string WallReason = "OnWallNumChange";
    public const string PadReason = "OnBaseNumChange";

    public const string SoundUpStar = "升星";
    public const string SoundDraw = "抽卡";
    public const string TipMaxLevel = "已经满级了";
    public const string TipNoGold = "金币不足";
    public const string TipAllFire = "集火Boss";

    /// <summary>
    /// Child panels that OnCreate also passes to AutoBindGObject, so that fields of this class can
    /// be bound from inside them.
    /// </summary>
    private static readonly string[] SubComponents =
        ["baseLevelBtn", "freshStoreBtn", "sellLab", "handCom", "speedBtn", "newBaseCom", "newWallCom", "totalDamageBtn", "allFireBtn", "stopOrPlayBtn"];

    // The stop button shows whether the battle is held, whichever reason holds it.
    public bool pause
    {
        get => paused;
        private set
        {
            paused = value;
            // The page switch is null until the widgets are bound, so a change before that only
            // stores the flag.
            if (playOrStopCtr != null) FreshStopOrPlayBtn();
        }
    }

    /// <summary>
    /// Starts true through the field, not the property, so the battle is held until activation sets
    /// it to false.
    /// </summary>
    private bool paused = true;
    public bool start { get; private set; }
    public bool gameOver { get; private set; }
    public bool showTotalDamage { get; private set; } = true;
    public bool allFire { get; private set; }
    /// <summary>
    /// Multiplies the fixed step in Tick: at 2, each tick moves the battle clocks on by two steps.
    /// </summary>
    public float timeScale = 1;
    /// <summary>
    /// The distance from fightCom's origin to the corner of the tile grid. TileCorner adds it and
    /// ContainsTile takes it off, so a button lands on the tile that was hit only while both use
    /// the same value.
    /// </summary>
    public Vector2 subOffset = new(50, 20);
    public List<FightSubstrateView> substrateViews = [];
    /// <summary>
    /// Duplicates count: two entries of one reason need two TryUnParse calls.
    /// </summary>
    public List<string> parseViews = [];
    public Vector2 itemXy;
    public RoleModel roleModel = null!;

    public Panel fightCom = null!;
    public TextBlock timeText = null!;
    public TextBlock pretimeText = null!;
    public TextBlock roundText = null!;
    public TextBlock boosTip = null!;
    public TextBlock numberText = null!;
    public Slot numberTag = null!;
    public Slot numberTag2 = null!;
    public Transition numberTagAni = null!;
    public Transition bossShowAni = null!;
    [OptionalChild] public Transition? preAni;
    public TextBlock runeStudyTip = null!;
    public ListView storeList = null!;
    public ListView gemList = null!;
    public ListView runeList = null!;
    public Button proTextLab = null!;
    public Button baseLevelBtn = null!;
    public TextBlock levelText = null!;
    public PageSwitch levelViewCtr = null!;
    public Button freshStoreBtn = null!;
    public PageSwitch freshStoreBtnCtr = null!;
    public TextBlock freshCostText = null!;
    public Widget coinImg = null!;
    public Panel fetterCom = null!;
    public FightFetterView fetterView = null!;
    public PageSwitch playOrStopCtr = null!;
    public Button stopOrPlayBtn = null!;
    public Button settingBtn = null!;
    public Button speedBtn = null!;
    public PageSwitch speedCtr = null!;
    public Shape lineGraph = null!;
    public ProgressBar baseHpPro = null!;
    public Widget bar = null!;
    public Widget bar_tween = null!;
    public Button totalDamageBtn = null!;
    public PageSwitch totalDamageCtr = null!;
    public Button allFireBtn = null!;
    public PageSwitch allFireCtr = null!;

    /// <summary>
    /// Explicit, since a field cannot implement an interface property. Each returns the field's
    /// current value, so a caller that keeps a list over an activation holds the old one.
    /// </summary>
    List<FightEnemy> IFightView.enemys => enemys;
    List<FightEnemy> IFightView.summonEnemys => summonEnemys;
    float IFightView.timeScale => timeScale;
    Vector2 IFightView.subOffset => subOffset;
    Panel IFightView.fightCom => fightCom;
    Widget IFightView.coinImg => coinImg;
    Widget IFightView.gemList => gemList;
    List<Location> IFightView.walls => walls;
    double IFightViewHost.fightTime => fightTime;
    public bool showDamage => roleModel.showDamage;

    /// <summary>Opens the battle screen: made on first use, then shown, which starts a new run.</summary>
    public static FightView ShowView() => UIManager.ShowView<FightView>(PkgName.Fight, ComName);

    /// <summary>Holds the battle under a named reason; a reason may be held more than once.</summary>
    public void TryParse(string name)
    {
        parseViews.Add(name);
        pause = true;
    }

    /// <summary>Lets go of one hold of the reason; the battle runs again once no reason is left.</summary>
    public void TryUnParse(string name)
    {
        // Removes only the first match, and nothing if the name is absent. During a rune's jump
        // the battle stays held even with an empty list; OnThroughChange then sets pause from the
        // reasons left.
        parseViews.Remove(name);
        if (parseViews.Count == 0 && !throughing) pause = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Comes before the lines that use the bound fields. A name with no Panel behind it is
        // skipped.
        foreach (var name in SubComponents)
            if (view.GetChild(name) is Panel sub) AutoBindGObject(this, sub);
        storeList.ItemRenderer = ItemRenderer;
        gemList.ItemRenderer = GemRenderer;
        runeList.ItemRenderer = RuneRenderer;
        wallList.ItemRenderer = WallRenderer;
        baseList.ItemRenderer = BaseRenderer;
        // Tick narrows bar_tween by 1 a tick until it meets bar, so the layout must have both
        // children.
        bar = baseHpPro.GetChild("bar")!;
        bar_tween = baseHpPro.GetChild("bar_tween")!;
        fetterView = AddComponent<FightFetterView>(fetterCom, true);
        dropFightStoreItem = AddComponent<FightStoreItem>(dropStoreCom);
        dropFightSubstrateView = AddComponent<FightSubstrateView>(dropSubCom);
        dropFightGemItem = AddComponent<FightGemItem>(dropItemCom);
        AddClicks();
        coinImg = freshStoreBtn.GetChild("coinImg")!;
        itemXy = GetDefualtItemXY();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Delay(1, () => AdBanner.Close?.Invoke());
        CameraEffectManger.PlayGameStart();
        FightEnemy.Clear();
        // Must come before the pads are made below, as it gives back every child of fightCom and
        // would take the new ones too.
        ClearChildren();
        AddListeners();
        UIManager.ShowVersion(false);
        ClearSelected();
        walls = [];
        substrateViews = [];
        enemys = [];
        summonEnemys = [];
        // Set directly, with parseViews emptied below: a reason left over from the last run, such
        // as an unconfirmed wall panel, must not hold this one.
        pause = false;
        start = true;
        gameOver = false;
        isPre = true;
        pretimeText.Visible = true;
        pretime = 0;
        gameTime = 0;
        // Unlike gameTime, which goes back to 0 at each stage, this adds up over the whole run and
        // is handed to the game over dialog.
        fightTime = 0;
        parseViews = [];
        newBaseCom.Visible = false;
        newWallCom.Visible = false;
        dropWallCom.Visible = false;
        dropBaseCom.Visible = false;
        lineGraph.Visible = false;
        tempBtns = [];
        // Each flag is reset together with its button's page, because the click handlers flip the
        // two separately. Out of step, the button would show the opposite of the flag from then
        // on.
        showTotalDamage = false;
        allFire = false;
        totalDamageCtr.Selected = 0;
        allFireCtr.Selected = 0;
        boosTip.Visible = false;
        boostime = 0;
        bossShowAni.Stop();
        waveNum = 0;
        fingerCom.Visible = false;
        EndDrag();
        ResetStore();
        FreshStopOrPlayBtn();

        // Static references through which other code reaches the battle on show; each activation
        // points them at this object.
        FightData.Screen = new FightScreen(this);
        DialogHosts.fight = this;
        var data = FightData.GetData();
        // A stage without rows gives an empty list, on which Tick returns before any clock moves
        // or a win is declared.
        datas = SysNumberController.GetListByNumber(data.number) ?? [];
        foreach (var pad in data.substrateDict.Values) CreateSubstrate(pad);
        // Counts the enemies still to come: rows of 10 and 5 give 15, and CalcNewEnemy takes off
        // one for each it spawns. Tick declares a win only at 0 or below, with both enemy lists
        // empty.
        totalNum = 0;
        foreach (var row in datas)
        {
            totalNum += row.num;
            row.ResetMonster();
        }
        FreshRoundText();
        timeText.Text = FirstRow?.pretime.ToString() ?? "";
        FreshNumberDesc();
        FreshStoreGoods();
        FreshProText();
        FreshBaseLevel();
        FreshCoin();
        FreshGem();
        OnRuneChange();
        fetterView.Fresh(null);
        // Opened as it is when the screen is first made: compact, whatever the fetter view's own activation chose.
        ActivateFirst(fetterView);
        fetterView.viewCtr.Selected = 0;
        baseHpPro.Max = data.maxBaseHp;
        baseHpPro.Value = data.baseHp;
        // Equal from the start, so that the trailing bar has nothing left to shrink from the last
        // run.
        bar_tween.Width = bar.Width;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // The timer scale is static and outlives the screen, so the battle's speed would otherwise
        // carry over to timers elsewhere.
        TimerManager.timeScale = 1;
        RemoveListeners();
        UIManager.ShowVersion(true);
    }

    /// <summary>
    /// Called from OnCreate rather than on activation: the object is reused, and adding these
    /// handlers again could run each click twice.
    /// </summary>
    private void AddClicks()
    {
        baseLevelBtn.Click.Add(_ => OnBaseLevel());
        freshStoreBtn.Click.Add(_ => OnFreshStore());
        stopOrPlayBtn.Click.Add(_ =>
        {
            // Takes off only the player's own hold. If a wall panel holds the battle too, pause
            // stays true; if only the panel holds it, nothing is removed.
            if (pause) TryUnParse(StopReason);
            else TryParse(StopReason);
            FreshStopOrPlayBtn();
        });
        settingBtn.Click.Add(_ => FightDialogs.Settings?.Invoke());
        proTextLab.Click.Add(_ => FightDialogs.StoreOdds?.Invoke(proTextLab));
        speedBtn.Click.Add(_ =>
        {
            roleModel.SetSpeed(roleModel.GetSpeed() + 1);
            FreshSpeedBtn();
        });
        okWallBtn.Click.Add(_ => OnConfirmWalls());
        okBaseBtn.Click.Add(_ => OnConfirmBases());
        totalDamageBtn.Click.Add(_ =>
        {
            showTotalDamage = !showTotalDamage;
            totalDamageCtr.Selected = 1 - totalDamageCtr.Selected;
            EventCenter.Broadcast(GameEvent.totalDamageViewChange);
        });
        allFireBtn.Click.Add(_ =>
        {
            allFire = !allFire;
            allFireCtr.Selected = 1 - allFireCtr.Selected;
            if (allFire) PopTip(TipAllFire);
        });
    }

    private void OnBaseLevel()
    {
        // Gives the feedback only. Without a current run the value is null and no case matches,
        // and codes not listed pass in silence.
        switch (FightData.Current?.UpBaseLevel())
        {
            case StoreCode.Raised: AudioManager.PlayEffect(SoundUpStar, 1); break;
            case StoreCode.MaxLevel: PopTip(StringExtension.Red(TipMaxLevel)); break;
            case StoreCode.NoGold: PopTip(StringExtension.Red(TipNoGold)); break;
        }
    }

    private void OnFreshStore()
    {
        // Null and unlisted codes do nothing here either; the sound is played only once the goods
        // have really been refreshed.
        switch (FightData.Current?.FreshStoreGoods())
        {
            case StoreCode.Refreshed: AudioManager.PlayEffect(SoundDraw, 1); break;
            case StoreCode.NoGold: PopTip(StringExtension.Red(TipNoGold)); break;
        }
    }

    /// <summary>
    /// EventCenter is static, so each line needs its twin in RemoveListeners, with the same event
    /// and type argument. A listener left behind could still be called while the screen is closed,
    /// and twice after the next activation.
    /// </summary>
    private void AddListeners()
    {
        EventCenter.AddListener(GameEvent.baseHpChange, OnBaseHpChange);
        EventCenter.AddListener(GameEvent.storeChange, OnStoreChange);
        EventCenter.AddListener(GameEvent.levelChange, OnLevelChange);
        EventCenter.AddListener(GameEvent.coinChange, OnCoinChange);
        EventCenter.AddListener(GameEvent.gemChange, OnGemChange);
        EventCenter.AddListener(GameEvent.runeChange, OnRuneChange);
        EventCenter.AddListener<int>(GameEvent.rangeLineChange, OnRangeLineChange);
        EventCenter.AddListener(GameEvent.throughChange, OnThroughChange);
        EventCenter.AddListener<int>(GameEvent.wallNumChange, OnWallNumChange);
        EventCenter.AddListener<int>(GameEvent.baseNumChange, OnBaseNumChange);
    }

    /// <summary>
    /// Naming the same methods is enough to find the listeners again, as delegates made from one
    /// method on one object are equal. A lambda in either place would break that.
    /// </summary>
    private void RemoveListeners()
    {
        EventCenter.RemoveListener(GameEvent.baseHpChange, OnBaseHpChange);
        EventCenter.RemoveListener(GameEvent.storeChange, OnStoreChange);
        EventCenter.RemoveListener(GameEvent.levelChange, OnLevelChange);
        EventCenter.RemoveListener(GameEvent.coinChange, OnCoinChange);
        EventCenter.RemoveListener(GameEvent.gemChange, OnGemChange);
        EventCenter.RemoveListener(GameEvent.runeChange, OnRuneChange);
        EventCenter.RemoveListener<int>(GameEvent.rangeLineChange, OnRangeLineChange);
        EventCenter.RemoveListener(GameEvent.throughChange, OnThroughChange);
        EventCenter.RemoveListener<int>(GameEvent.wallNumChange, OnWallNumChange);
        EventCenter.RemoveListener<int>(GameEvent.baseNumChange, OnBaseNumChange);
    }
}
