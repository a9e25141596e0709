using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.UI;

namespace Talvoran.Game.Battle.Field;

/// <summary>
/// One enemy or boss on the field, model and view in one: it walks the grid tile by tile, takes every kind of damage
/// through <see cref="OnDamage"/>, carries its boss skills and drops its loot when it dies.
/// </summary>
public partial class FightEnemy : UIComponent
{
    public const string PkgName = "Fight";
    public const string ComName = "组件-敌人容器";

    /// <summary>The side of a tile, and of the enemy's view, whose centre is the enemy's.</summary>
    public const int TileSize = 170;

    /// <summary>Where an enemy's edge reaches the base.</summary>
    public const float BaseLine = 1600;

    public int id;
    public float tempDistance;
    public int redSpeedPro;
    public EnemyType type;
    public List<Buff> buffs = [];
    public int baseDamage;
    public int HP;
    public int hp;
    public float mov;
    public int size;
    public int targetSize;
    public int path;
    public int prePath;
    public int coinNum;
    public int gemNum;
    public int equipNum;
    public int itemNum;
    public double moreDamage;
    public bool moving;
    public IFightView? fightView;
    public Vector2 target;
    public float moveOverflow;
    public SysNumber config = new();
    public List<int>? skills;
    public bool hasUnSpeed;
    public bool hasUnCrit;
    public bool hasResurgence;
    public bool hasDamageSummon;
    public int bloodTimes;
    public int tauntRange;
    public int defRange;
    public int placeRange;
    public int disturbRange;
    public int redSpeedRange;
    public int redSpeed;
    public int addMovPro;
    public int addGetDamagePro;
    public double hpPro = 100;
    public float invincibleTime;
    public List<FightBlood> bloods = [];
    public Dictionary<int, float> triggerTimeDict = [];
    public Dictionary<int, float> triggerTimeOnceDict = [];

    public Image? bgImg;
    private TextBlock? title;
    private Button? infoBtn;
    private PageSwitch? viewCtr;
    private PageSwitch? hpCtr;
    private PageSwitch? bossCtr;
    private PageSwitch? wudiCtr;
    private Panel? tauntCom;
    private Panel? defCom;
    private Panel? placeCom;
    private Panel? disturbCom;
    private Panel? redSpeedCom;
    private Widget? defCom1;
    private Widget? defCom2;
    private Widget? defCom3;
    private Widget? defCom4;
    private Widget? speedProImg;

    /// <summary>The four interception shields; bullets that touch one are absorbed.</summary>
    public List<Widget> defComs = [];

    public Vector2 xy => GetXY();

    public float radius => GetRadius();

    public bool die => hp == 0;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        if (infoBtn != null) AutoBindGObject(this, infoBtn);
        if (defCom != null) AutoBindGObject(this, defCom);
        defComs = [.. new[] { defCom1, defCom2, defCom3, defCom4 }.OfType<Widget>()];
        fightView = FindFightView();
        view.SortingOrder = 1;
        infoBtn?.Click.Add(_ => OnInfo());
    }

    public static IFightView? FindFightView() => UIManager.GetViewClass<UIComponent>(IFightView.ComName) as IFightView;

    /// <summary>The enemy's centre in the field.</summary>
    public Vector2 GetXY() => view.Position + view.Size / 2;

    /// <summary>Half the displayed body, which grows and shrinks towards its target size.</summary>
    public float GetRadius() => (infoBtn?.Width ?? size) / 2;

    public int GetHP() => hp;

    public Vector2 LocalToRoot() => view.LocalToRoot(view.Size / 2);

    public bool HasSkill(int skillId) => skills?.Contains(skillId) == true;

    /// <summary>Distance from the view's corner to the bottom-row tile of its column.</summary>
    public float GetEndDistance()
    {
        var end = TilePosition(ATileInfo.GetTileId(ATileInfo.GetTileX(path), ATileInfo.height - 1));
        return Vector2.Distance(view.Position, end);
    }

    public void FreshHp()
    {
        if (title == null) return;
        // Most hits leave the short form as it stood; only a changed one makes a new text.
        Span<char> shown = stackalloc char[Talvoran.Game.Framework.Text.FormulaExtension.ShortFormLength];
        var length = Talvoran.Game.Framework.Text.FormulaExtension.Numdispose(hp, shown);
        if (!title.Text.AsSpan().SequenceEqual(shown[..length])) title.Text = new string(shown[..length]);
    }

    public FightEnemy SetDrop(int c, int g, int e, int i)
    {
        coinNum = c;
        gemNum = g;
        equipNum = e;
        itemNum = i;
        return this;
    }

    public FightEnemy LockHp(int h)
    {
        HP = hp = h;
        FreshHp();
        return this;
    }

    /// <summary>Shows the HP; the enemy joins the fight now, or after <paramref name="delay"/> s of battle time.</summary>
    public void Fresh(float delay)
    {
        FreshHp();
        if (delay <= 0) Join();
        else Delay(delay, Join);
    }

    private void Join()
    {
        if (fightView == null) return;
        if (!fightView.enemys.Contains(this)) fightView.enemys.Add(this);
        fightView.summonEnemys.Remove(this);
    }

    private Vector2 TilePosition(int tileId)
    {
        var (x, y) = ATileInfo.GetTileXYSource(tileId);
        return new Vector2(x, y) + (fightView?.subOffset ?? Vector2.Zero);
    }

    private void OnInfo()
    {
        if (FightData.Current?.Has观察者() != true) return;
        EnemyInfoRequested?.Invoke(this);
    }

    /// <summary>Opens the enemy card of a touched enemy; the card's own class hangs itself here.</summary>
    public static Action<FightEnemy>? EnemyInfoRequested;

    private void SetBodySize(float side)
    {
        if (infoBtn == null) return;
        infoBtn.SetSize(side, side);
        infoBtn.Position = (view.Size - infoBtn.Size) / 2;
    }
}
