using System.Reflection;
using SkiaSharp;
using Talvoran.Game.Battle.Field;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Battle.Screen;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Platform.Text;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.Runs;

public class MonkeyTests
{
    /// <summary>A few seconds of random hands, from the login into a battle; the long runs are ./dev monkey's.</summary>
    [Fact]
    public void Random_hands_from_the_login_through_a_battle_meet_no_fault()
    {
        var report = Monkey.Play(seed: 7, frames: 8_000);

        Assert.True(report.Fault == null, $"seed {report.Seed}: {report.Fault}\n{string.Join("\n", report.LastSteps)}");
        Assert.True(report.Battles > 0, "the monkey reached no battle");
        Assert.Contains(ComName.Fight, report.Screens);
    }

    /// <summary>The questions of the settings, the advert's popup and a tip stand only until the next touch; each is counted.</summary>
    [Fact]
    public void Random_hands_reach_the_popups_that_stand_between_two_touches()
    {
        var report = Monkey.Play(seed: 700, frames: 1_000);

        string[] popups = [MonkeyScreens.LogoutConfirm, MonkeyScreens.JoinGroupConfirm, ComName.ADConfirm, ComName.TipConfirm];
        Assert.All(popups, popup => Assert.Contains(popup, MonkeyScreens.All));
        Assert.All(popups, popup => Assert.Contains(popup, report.Screens));
    }

    /// <summary>The same hands on a game with a fault planted after every frame: the checks must find each, where it is.</summary>
    [Theory]
    [InlineData("gold", "gold for")]
    [InlineData("pads", "stands on two pads")]
    [InlineData("errors.log", "errors.log: ")]
    [InlineData("logged error", "the game logged an error: planted")]
    [InlineData("store card", StalePicture, $"in {FightView.ComName}/storeList/", 12)]
    [InlineData("faded number", StalePicture, $"in {FightEnemy.DamageLabel}/", 1)]
    public void The_same_hands_find_a_planted_fault(string fault, string found, string where = "", int seed = 7)
    {
        var report = Monkey.Play(seed, frames: 8_000, plant: Plant(fault));

        Assert.NotNull(report.Fault);
        Assert.Contains(found, report.Fault);
        Assert.Contains(where, report.Fault);
    }

    private const string StalePicture = "a kept picture showed what is no longer drawn";

    /// <summary>The screens are counted over every seed: one reached by a single seed is reached, one reached by none is named.</summary>
    [Fact]
    public void The_summary_names_each_screen_that_no_seed_reached_and_fails_on_a_fault()
    {
        var most = new MonkeyReport { Seed = 3 };
        most.Add(new MonkeyLeg { Frames = 10, Screens = [.. MonkeyScreens.All.Except([ComName.Code, ComName.GemSelect])] }, launch: 0);
        var faulty = new MonkeyReport { Seed = 4 };
        faulty.Add(new MonkeyLeg { Frames = 5, Screens = [ComName.Code], Fault = "broken rule: planted" }, launch: 0);
        var output = new StringWriter();

        Assert.Equal(0, MonkeySummary.Write([most], frames: 10, hurried: false, TimeSpan.Zero, output));
        Assert.Contains($"Screens not visited (2): {ComName.Code}, {ComName.GemSelect}", output.ToString());

        output = new StringWriter();
        Assert.Equal(1, MonkeySummary.Write([most, faulty], frames: 10, hurried: true, TimeSpan.Zero, output));
        Assert.Contains($"Screens not visited (1): {ComName.GemSelect}{Environment.NewLine}", output.ToString());
        Assert.Contains("FAULT with seed 4 (./dev monkey --frames 10 --seed 4 --hurried): launch 1, frame 5: broken rule: planted", output.ToString());
    }

    private static Action Plant(string fault) => fault switch
    {
        "gold" => WrongGold,
        "pads" => TurretOnTwoPads,
        "logged error" => LoggedError,
        "store card" => StaleStoreCard,
        "faded number" => StaleFadedNumber,
        _ => LineInErrorsLog,
    };

    // The battle's gold label one coin ahead of the gold in hand, whatever the gold does.
    private static void WrongGold()
    {
        if (FightData.Current is { } run && UIManager.GetViewClass<FightView>(FightView.ComName) is { } fight)
            fight.freshStoreBtn.Title = FormulaExtension.NumdescNormal(run.coin + 1);
    }

    // A placed turret filed on an empty pad as well.
    private static void TurretOnTwoPads()
    {
        if (FightData.Current is not { batteryDict.Count: > 0 } run) return;
        if (run.substrateDict.Values.FirstOrDefault(pad => pad.cannonId == 0) is { } empty) empty.cannonId = run.batteryDict.Keys.First();
    }

    // An entry that the game recorded and went on after, a minute in.
    private static void LineInErrorsLog()
    {
        if (FrameClock.Frame == 60 * FrameClock.FramesPerSecond)
            File.AppendAllText(Path.Combine(Host.DataFolder, Log.ErrorFileName), $"{FrameClock.Now:O} System.InvalidOperationException: planted{Environment.NewLine}");
    }

    // An error that the game logs and goes on after, a minute in.
    private static void LoggedError()
    {
        if (FrameClock.Frame == 60 * FrameClock.FramesPerSecond) Log.Error("planted");
    }

    private static readonly FieldInfo ImageColor = typeof(Image).GetField("color", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly Color Planted = Color.Parse("FF00FF");

    // A card's coin tinted behind the marks' back while the battle runs and the store is drawn from its copy, which then
    // shows the old tint.
    private static void StaleStoreCard()
    {
        if (UIManager.GetViewClass<FightView>(FightView.ComName) is not { pause: false, storeList: { HasKeptCopy: true } store }) return;
        for (var i = 0; i < store.NumItems; i++)
            if (store.GetItem(i) is Panel card && card.Find("coin") is Image { OnStage: true } coin && coin.Color != Planted)
            {
                ImageColor.SetValue(coin, Planted);
                return;
            }
    }

    private static readonly FieldInfo TextLayoutOf = typeof(TextBlock).GetField("layout", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly FieldInfo FadedPictures = typeof(TextLayout).GetField("faded", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly HashSet<TextLayout> Swapped = [];

    // Two fading damage numbers that swap their kept pictures, so that each shows the other's number.
    private static void StaleFadedNumber()
    {
        var fading = UiRoot.Instance.Children
            .Where(widget => widget is Label { OnStage: true } && widget.Name == FightEnemy.DamageLabel)
            .Select(label => ((Label)label).TitleText is { } title ? TextLayoutOf.GetValue(title) as TextLayout : null)
            .OfType<TextLayout>()
            .Where(layout => !Swapped.Contains(layout) && FadedPictures.GetValue(layout) is (float, SKImage?, SKPointI)[] { Length: > 0 } pictures
                && pictures[0].Item2 != null)
            .DistinctBy(layout => layout.Text)
            .Take(2)
            .ToList();
        if (fading.Count < 2) return;
        var (a, b) = (FadedPictures.GetValue(fading[0]), FadedPictures.GetValue(fading[1]));
        FadedPictures.SetValue(fading[0], b);
        FadedPictures.SetValue(fading[1], a);
        Swapped.UnionWith(fading);
    }
}
