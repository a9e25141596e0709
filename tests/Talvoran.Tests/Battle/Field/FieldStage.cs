using System.Text.Json;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Battle.Field;

/// <summary>
/// The battle screen as the field objects see it: a field, a coin counter and a gem list, the enemy lists and a battle
/// step each frame. Summons and clones are recorded as asked; they join the field as ordinary enemies of the row.
/// </summary>
internal sealed class FieldStage : UIComponent, IFightView
{
    public const string Package = "FieldTest";

    private const string Xml = """
        <Panel size="1080,2160">
          <Panel name="fightCom" size="1080,2160"/>
          <Image name="coinImg" at="40,40" size="60,60"/>
          <Panel name="gemList" at="200,1900" size="600,120"/>
        </Panel>
        """;

    public List<FightEnemy> enemys { get; } = [];
    public List<FightEnemy> summonEnemys { get; } = [];
    public float timeScale { get; set; } = 1;
    public Vector2 subOffset => new(50, 20);
    public Panel fightCom => view.GetChild<Panel>("fightCom")!;
    public Widget coinImg => view.GetChild("coinImg")!;
    public Widget gemList => view.GetChild("gemList")!;
    public bool start { get; set; } = true;
    public bool pause { get; set; }
    public bool gameOver { get; set; }
    public bool showTotalDamage { get; set; } = true;
    public bool showDamage { get; set; } = true;
    public List<Location> walls { get; } = [];

    /// <summary>The run the field belongs to.</summary>
    public FightData Fight { get; set; } = null!;

    /// <summary>Every summon and clone asked for: how many, on which tile, with which locked HP.</summary>
    public List<(string Kind, int Num, int Path, int LockHp)> Asked { get; } = [];

    /// <summary>The row that summons are made from.</summary>
    public SysNumber SummonRow { get; set; } = new() { hp = 10, mov = 0, size = 60, damage = 1 };

    public static FieldStage Open()
    {
        UiPackage.Add(Package, JsonSerializer.Serialize(new Dictionary<string, string> { [IFightView.ComName] = Xml }), null, _ => (byte[]?)null);
        UIManager.LoadResource(FightEnemy.PkgName);
        return UIManager.ShowView<FieldStage>(Package, IFightView.ComName);
    }

    public FightEnemy Spawn(int tile, SysNumber row, bool summoned = false)
    {
        var enemy = UIManager.GetGComponentAndBindComponent<Panel, FightEnemy>(fightCom, FightEnemy.PkgName, FightEnemy.ComName, null, true);
        enemy.SetInfo(tile, row, false, summoned).SetDrop(0, 0, 0, 0);
        enemy.Fresh(0);
        return enemy;
    }

    public void SummonEnemy(int num, int path, Widget target, int lockHp)
    {
        Asked.Add(("summon", num, path, lockHp));
        for (var i = 0; i < num; i++)
        {
            var enemy = UIManager.GetGComponentAndBindComponent<Panel, FightEnemy>(fightCom, FightEnemy.PkgName, FightEnemy.ComName, null, true);
            enemy.SetInfo(path, SummonRow, false, summoned: true).SetDrop(0, 0, 0, 0);
            if (lockHp > 0) enemy.LockHp(lockHp);
            summonEnemys.Add(enemy);
            enemy.Fresh(i * 0.5f);
        }
    }

    public void CloneEnemy(int num, int path, SysNumber cfg, Widget target, int lockHp) => Asked.Add(("clone", num, path, lockHp));

    public void OnEnemyDie(FightEnemy enemy) => enemys.Remove(enemy);

    protected override void Tick()
    {
        if (!start || pause) return;
        for (var i = enemys.Count - 1; i >= 0; i--)
            if (i < enemys.Count) enemys[i].Move(timeScale * BattleStep.Seconds);
    }
}
