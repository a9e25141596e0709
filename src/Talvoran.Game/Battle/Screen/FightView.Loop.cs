using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Stages;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Effects;

namespace Talvoran.Game.Battle.Screen;

public partial class FightView
{
    public const string EnemyCom = "组件-敌人容器";
    public const string SkillLabel = "标签-伤害";
    public const string CloneText = "隆";
    public const string SummonText = "唤";
    public const float ThroughSeconds = 1.45f;

    /// <summary>The spawn tiles of the top row.</summary>
    public const int FirstSpawn = 1;
    public const int LastSpawn = 3;

    private const int LimitUnit = 15;

    public bool isPre;
    public float pretime;
    public float gameTime;
    public float fightTime;
    public int waveNum;
    public int totalNum;
    public List<SysNumber> datas = [];
    public float boostime;
    public List<FightEnemy> enemys = [];
    public List<FightEnemy> summonEnemys = [];

    // The pads as a frame starts, kept from frame to frame: a pad's shot may change the list.
    private readonly List<FightSubstrateView> padsThisFrame = [];

    // The seconds left as last shown, so that a frame makes no new text while the figure stands.
    private (int Seconds, string Text) timeLeft = (int.MinValue, "");

    /// <summary>A rune's jump through the stages is under way: the battle stands still whatever reasons come and go.</summary>
    private bool throughing;

    private SysNumber? FirstRow => datas.Count > 0 ? datas[0] : null;

    protected override void Tick()
    {
        if (!start || pause) return;
        if (bar_tween.Width > bar.Width) bar_tween.Width -= 1;
        else if (bar_tween.Width < bar.Width) bar_tween.Width = bar.Width;
        if (gameOver) return;

        var dt = timeScale * BattleStep.Seconds;
        var first = FirstRow;
        if (first == null) return;
        if (isPre)
        {
            pretime += dt;
            if (pretime >= first.pretime)
            {
                isPre = false;
                pretimeText.Visible = false;
            }
            pretimeText.Text = (first.pretime - (int)pretime).ToString();
            timeText.Text = pretimeText.Text;
            CalcBatterys(dt);
            return;
        }

        gameTime += dt;
        fightTime += dt;
        if (boostime > 0)
        {
            boostime -= dt;
            if (boostime <= 0)
            {
                boostime = 0;
                boosTip.Visible = true;
                bossShowAni.Play(() => boosTip.Visible = false);
            }
        }
        var limit = first.timetype * (double)LimitUnit;
        var left = (int)(limit - gameTime);
        if (timeLeft.Seconds != left) timeLeft = (left, left <= 3 ? StringExtension.Red(left.ToString()) : left.ToString());
        timeText.Text = timeLeft.Text;
        if (gameTime >= limit + BattleStep.Seconds) GameOver(false);
        if (gameOver) return;
        if (totalNum <= 0 && enemys.Count == 0 && summonEnemys.Count == 0)
        {
            GameOver(true);
            if (gameOver) return;
        }
        CalcNewEnemy();
        CalcEnemys(dt);
        CalcBatterys(dt);
    }

    public void CalcNewEnemy()
    {
        for (var i = 0; i < datas.Count; i++)
        {
            var row = datas[i];
            if (row.showtime > gameTime) continue;
            SetWave(i + 1);
            if (!row.Monster(gameTime)) continue;
            var n = 1;
            if (row.inter == 0)
            {
                n = row.num;
                row.OnEnd();
                if (n <= 0) continue;
            }
            for (var k = 0; k < n; k++)
            {
                var tile = row.path switch
                {
                    -1 => Utility.Range(FirstSpawn, LastSpawn),
                    0 => row.GetCurrentNum() % 3 == 0 ? 3 : row.GetCurrentNum() % 3,
                    _ => row.path,
                };
                var enemy = NewEnemy();
                enemy.SetInfo(tile, row, false);
                enemy.SetDrop(row.GetCoin(), row.GetGem(), row.GetEquip(), row.GetItem());
                enemy.Fresh(0);
                totalNum -= 1;
            }
        }
    }

    // From the last down, so that an enemy may leave the list as it moves; one removed with it is skipped.
    public void CalcEnemys(float dt)
    {
        for (var i = enemys.Count - 1; i >= 0; i--)
            if (i < enemys.Count) enemys[i].Move(dt);
    }

    public void CalcBatterys(float dt)
    {
        padsThisFrame.AddRange(substrateViews);
        try
        {
            foreach (var pad in padsThisFrame)
                if (!pad.IsEmpty()) pad.Update(dt);
        }
        finally
        {
            padsThisFrame.Clear();
        }
    }

    public void SetWave(int wave)
    {
        if (waveNum >= wave) return;
        waveNum = wave;
        FreshRoundText();
    }

    private void FreshRoundText() => roundText.Text = $"{waveNum}/{datas.Count}";

    /// <summary>Ends the stage: a win goes on to the next stage and its dialogs, anything else ends the run.</summary>
    public void GameOver(bool isWin)
    {
        gameOver = true;
        if (isWin)
        {
            Data.NextNumber();
            datas = SysNumberController.GetListByNumber(Data.number) ?? [];
            if (datas.Count > 0)
            {
                waveNum = 0;
                pretime = 0;
                gameTime = 0;
                isPre = true;
                pretimeText.Visible = true;
                totalNum = 0;
                foreach (var row in datas)
                {
                    totalNum += row.num;
                    row.ResetMonster();
                    if (row.enemyType == (int)EnemyType.Boss) boostime = (float)row.showtime;
                }
                timeText.Text = datas[0].pretime.ToString();
                FreshNumberDesc();
                gameOver = false;
                if (Data.OpenStudyRuneView()) OpenDialog(FightDialogs.Rune);
                if (Data.OpenAdRewardView()) OpenDialog(FightDialogs.AdReward);
                if (Data.OpenTreasureView()) OpenDialog(FightDialogs.Treasure);
                return;
            }
        }
        Data.OnFightFail();
        EndDrag();
        // The cards opened in the battle belong to it: none stays open over its report.
        UIManager._root.HidePopup();
        FightDialogs.GameOver?.Invoke(fightTime);
    }

    // A card left open would lie over the dialog, and the touch that closes it would land on the dialog's choices.
    private static void OpenDialog(Action? open)
    {
        UIManager._root.HidePopup();
        open?.Invoke();
    }

    public void OnBaseHpChange()
    {
        baseHpPro.Max = Data.maxBaseHp;
        baseHpPro.Value = Data.baseHp;
        if (Data.baseHp <= 0 && !gameOver) GameOver(false);
    }

    /// <summary>A rune sent the run back: the field empties, then the stage it aims at begins.</summary>
    public void OnThroughChange()
    {
        CameraEffectManger.PlayTwist();
        UIManager._root.Touchable = false;
        throughing = true;
        pause = true;
        Delay(ThroughSeconds, () =>
        {
            for (var i = enemys.Count - 1; i >= 0; i--) FieldObjects.Put(enemys[i]);
            enemys.Clear();
            throughing = false;
            // The dialogs that opened meanwhile keep the battle held.
            pause = parseViews.Count > 0;
            UIManager._root.Touchable = true;
            GameOver(true);
        });
    }

    public void OnEnemyDie(FightEnemy enemy) => enemys.Remove(enemy);

    public void CloneEnemy(int num, int path, SysNumber d, Widget target, int lockHp)
    {
        ShowEffect(CloneText, target);
        for (var k = 1; k <= num; k++) Summon(path, d, true, lockHp, k);
    }

    public void SummonEnemy(int num, int path, Widget target, int lockHp)
    {
        ShowEffect(SummonText, target);
        var rows = datas.Where(row => row.enemyType != (int)EnemyType.Boss).ToList();
        var row = rows.Count > 0 ? rows[Utility.Range(0, rows.Count - 1)] : datas[0];
        for (var k = 1; k <= num; k++) Summon(path, row, false, lockHp, k);
    }

    private void Summon(int path, SysNumber row, bool clone, int lockHp, int k)
    {
        var enemy = NewEnemy();
        enemy.SetInfo(path, row, clone, true);
        enemy.SetDrop(0, 0, 0, 0);
        if (lockHp > 0) enemy.LockHp(lockHp);
        summonEnemys.Add(enemy);
        enemy.Fresh(k * 0.5f);
    }

    private FightEnemy NewEnemy() =>
        GetGComponentAndBindComponent<Panel, FightEnemy>(fightCom, PkgName.Fight, EnemyCom, null, true);

    /// <summary>The floating name of a boss skill over the one who used it, while damage numbers are on.</summary>
    public void ShowEffect(string text, Widget target)
    {
        if (!showDamage) return;
        var label = UIManager.GetGComponent<Label>(UIManager._root, PkgName.Common, SkillLabel);
        if (label.Pages.Count > 0) label.Pages[0].Selected = 0;
        label.SortingOrder = 99;
        label.Title = text;
        UIManager.Center(target, label);
        label.Position += new Vector2(Utility.Range(-50, 49), Utility.Range(-50, 49));
        if (label.Transitions.Count == 0)
        {
            UIManager.PutGComponet(label);
            return;
        }
        label.Transitions[0].Play(() => UIManager.PutGComponet(label));
    }

    /// <summary>Gives every object on the field back to its pool: enemies, bullets, loot, pads and walls.</summary>
    public void ClearChildren()
    {
        FieldObjects.PutAll();
        for (var i = fightCom.ChildCount - 1; i >= 0; i--)
        {
            var child = fightCom.GetChildAt(i);
            if (child.Data is UIComponent component) component.Dispose();
            PutGComponet(child);
        }
        enemys.Clear();
        summonEnemys.Clear();
    }
}
