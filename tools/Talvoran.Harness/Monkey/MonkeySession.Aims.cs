using Talvoran.Game.Battle.Cards;
using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Runes;
using Talvoran.Game.Config.Turrets;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Adverts;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Lobby.Settings;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Platform.Input;
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>
/// Screens that random hands seldom reach within a seed: the gift code two taps into the settings, the version label's
/// door on the channels that have one, a boss's skill inside the boss's card, the gem choice, which only runes of the
/// ninth stage on open, and the advert's video, which plays only when its button is tapped again once the video has
/// loaded, with the compensation for a video cut short behind it. Until the seed has seen one, the monkey now and then
/// takes the next step towards it, as a player looking for it would, with the same taps and drags.
/// </summary>
internal sealed partial class MonkeySession
{
    private const int RuneAimPercent = 50;
    private const int WellPlayedPercent = 60;
    private const int SkillAimPercent = 30;
    private const int SettingsAimPercent = 4;
    private const int InSettingsAimPercent = 50;
    private const int VideoAimPercent = 80;
    private const int CutShortPercent = 50;

    private const string Password = "secret01";

    private static readonly int[] GemChoiceRunes = [SysRuneController.装备库, SysRuneController.图书馆];

    // The account that this launch made for itself, once it has chosen one.
    private string? account;

    /// <summary>True when the monkey took a step towards a screen it has not seen.</summary>
    private bool Aim()
    {
        var roll = random.Next(100);
        if (AimAtVideo(roll)) return true;
        if (Unseen(ComName.GemSelect))
        {
            if (UIManager.IsShowing(ComName.Rune)) return roll < RuneAimPercent && AimAtGemChoice();
            if (InBattle && !player.Battle.pause && roll < WellPlayedPercent) return PlayWell();
            if (roll < RuneAimPercent && PlayOn()) return true;
        }
        if (Unseen(CardName.SkillInfo) && roll < SkillAimPercent && AimAtSkill()) return true;
        if (roll < SettingsAimPercent && (AimAtHistory() || SignUp())) return true;
        return AimAtSettings(roll);
    }

    private bool Unseen(string screen) => !memory.Screens.Contains(screen) && !screens.Contains(screen);

    // The runes that open the gem choice, or the gold redraw in the hope of them.
    private bool AimAtGemChoice()
    {
        if (UIManager.GetViewClass<FightRuneView>(ComName.Rune) is not { list: { } offers } runes) return false;
        var wanted = runes.runes.FindIndex(GemChoiceRunes.Contains);
        if (wanted >= 0 && offers.GetItem(wanted) is { } rune && LiveWidgets.Reachable(rune))
        {
            TapOn(rune, "learn the rune that opens the gem choice");
            return true;
        }
        var redraw = new[] { runes.freshGoldBtn, runes.freshDiaBtn }.FirstOrDefault(button => button is { Visible: true } && LiveWidgets.Reachable(button));
        if (redraw == null) return false;
        TapOn(redraw, "redraw the runes for one that opens the gem choice");
        return true;
    }

    // The advert button's popup once its video has loaded, and the video's close button before its end, which leaves the
    // reward without its ticket and opens the compensation. The channels without that dialog let the video run out.
    private bool AimAtVideo(int roll)
    {
        var cutShort = Unseen(ComName.MakeUp) && channel != "Pontiq";
        if (UiRoot.Instance.Children.FirstOrDefault(screen => screen.Name == MonkeyScreens.Video && screen.OnStage) is Panel video)
            return cutShort && roll < CutShortPercent && video.Find("card/closeBtn") is Button close && TapIfThere(close, "cut the video short");
        if ((!Unseen(MonkeyScreens.Video) && !cutShort) || roll >= VideoAimPercent
            || ADConfirmView.classView is not { view.OnStage: true } advert || !LiveWidgets.Reachable(advert.view))
            return false;
        if (advert.viewCtr?.Selected == ADConfirmView.ReadyPage)
        {
            TapOn(advert.view, "watch the loaded video");
            return true;
        }
        // The video loads within a few frames; a tap elsewhere meanwhile would close the popup.
        Frames(5);
        return true;
    }

    // Back into the battle from its settings, or from the question whether to give it up.
    private bool PlayOn()
    {
        if (FightData.Current == null || !UIManager.IsShowing(ComName.Fight)) return false;
        var back = UIManager.IsShowing(ComName.Confirm) ? UIManager.GetViewClass<ConfirmView>(ComName.Confirm)?.cancelBtn
            : UIManager.IsShowing(ComName.FightSetting) ? UIManager.GetViewClass<FightSettingView>(ComName.FightSetting)?.closeBtn : null;
        if (back == null || !LiveWidgets.Reachable(back)) return false;
        TapOn(back, "play on");
        return true;
    }

    // A skill in an open boss card, or a boss in the report or the history's viewer.
    private bool AimAtSkill()
    {
        if (FightEnemyInfo.classView is { IsOpen: true, skillList: { NumItems: > 0 } skills }
            && skills.GetItem(random.Next(skills.NumItems)) is { } skill && LiveWidgets.Reachable(skill))
        {
            TapOn(skill, "read a boss's skill");
            return true;
        }
        var summary = UIManager.IsShowing(ComName.GameOver) ? UIManager.GetViewClass<RunSummaryView>(ComName.GameOver)
            : UIManager.IsShowing(ComName.FightRank) ? UIManager.GetViewClass<RunSummaryView>(ComName.FightRank) : null;
        if (summary?.enemyList is not { NumItems: > 0 } bosses || bosses.GetItem(random.Next(bosses.NumItems)) is not { } boss
            || !LiveWidgets.Reachable(boss))
            return false;
        TapOn(boss, "open a boss's card");
        return true;
    }

    // A past run from the menu's history, in its viewer.
    private bool AimAtHistory()
    {
        if (!Unseen(ComName.FightRank) || UIManager.GetViewClass<MenuView>(MenuView.Component)?.gameList is not { NumItems: > 0 } history
            || history.GetItem(random.Next(history.NumItems)) is not { } past || !LiveWidgets.Reachable(past))
            return false;
        TapOn(past, "look at a past run");
        return true;
    }

    // Where a channel's own login cannot be had here, a player makes an account and logs in with it.
    private bool SignUp()
    {
        if (GameModel.Get<RoleModel>().logined) return false;
        if (UIManager.GetViewClass<SignInView>(SignInView.Component) is { view.OnStage: true } form)
        {
            account ??= $"monkey{random.Next(100_000, 1_000_000)}";
            if (!FillIn(form.accountInput, account) || !FillIn(form.passInput, Password) || !FillIn(form.passConInput, Password)) return false;
            return Consent(form.okGButton) && TapIfThere(form.confirmBtn, "register");
        }
        if (UIManager.GetViewClass<LoginQuilView>(ComName.LoginQuil) is not { view.OnStage: true } login) return false;
        if (account == null) return TapIfThere(login.regBtn, "make an account");
        if (!FillIn(login.accountInput, account) || !FillIn(login.passInput, Password)) return false;
        return Consent(login.okGButton) && TapIfThere(login.loginBtn, "log in with it");
    }

    private bool FillIn(TextInput? field, string text)
    {
        if (field == null || !LiveWidgets.Reachable(field)) return false;
        if (field.Text == text) return true;
        Note($"fill \"{text}\" into {field}");
        Tap(field.RootRect.Center);
        Send(new InputEvent(InputKind.KeyDown, Key: Key.A, Modifiers: KeyModifiers.Control));
        Send(new InputEvent(InputKind.KeyUp, Key: Key.A, Modifiers: KeyModifiers.Control));
        Send(new InputEvent(InputKind.Text, Text: text));
        Frame();
        return field.Text == text;
    }

    private bool Consent(Button? box) => box is { Selected: true } || TapIfThere(box, "agree to the privacy terms") && box!.Selected;

    private bool TapIfThere(Button? button, string why)
    {
        if (button == null || !LiveWidgets.Reachable(button)) return false;
        TapOn(button, why);
        return true;
    }

    // Behind the settings' buttons, the screens and questions they open.
    private static readonly string[] InSettings = [MonkeyScreens.LogoutConfirm, MonkeyScreens.JoinGroupConfirm, ComName.Code, ComName.BindAccount];

    // From the menu into the settings, and there to the questions of logout and of the players' group, the gift code, the
    // account's binding or the version label's door.
    private bool AimAtSettings(int roll)
    {
        var door = Unseen(MiravelInfoView.Component) && channel is "Miravel" or "Pontiq";
        if (!door && !InSettings.Any(Unseen)) return false;
        if (SettingView.classView is not { view.OnStage: true } settings)
        {
            if (roll >= SettingsAimPercent || UIManager.GetViewClass<MenuView>(MenuView.Component)?.settingBtn is not { } open
                || !LiveWidgets.Reachable(open))
                return false;
            TapOn(open, "open the settings");
            return true;
        }
        if (roll >= InSettingsAimPercent) return false;
        if (door && settings.verBtn is { Touchable: true } version && LiveWidgets.Reachable(version))
        {
            Note($"knock {SettingView.DoorClicks} times on the version label's door");
            for (var i = 0; i < SettingView.DoorClicks && LiveWidgets.Reachable(version); i++) Tap(version.RootRect.Center);
            return true;
        }
        Button?[] buttons = [settings.logoutBtn, settings.qqGroupBtn, settings.codeBtn, settings.accountBtn];
        var next = buttons.Where((button, i) => Unseen(InSettings[i]) && button != null && LiveWidgets.Reachable(button)).FirstOrDefault();
        if (next == null) return false;
        TapOn(next, "look for an unseen screen in the settings");
        return true;
    }

    /// <summary>A move of a player who came to win, as a drag or a tap: merge twins, buy, socket a good, raise the base.</summary>
    private bool PlayWell()
    {
        var run = FightData.Current!;
        var battle = player.Battle;
        var pads = run.substrateDict.Keys.Order().ToList();
        var standing = pads.Where(pad => run.substrateDict[pad].cannonId != 0).ToList();
        foreach (var from in standing)
            foreach (var to in standing)
                if (from != to && run.GetSubHand(from, to) == StoreCode.Merged && battle.GetFightSubstrateView(from)?.view is { } turret
                    && LiveWidgets.Reachable(turret))
                    return DragWell(turret, to, "merge twins");
        for (var offer = 0; offer < run.storeGoods.Count; offer++)
            if (run.storeGoods[offer] is { } goods && battle.storeList.GetItem(offer) is { } card && LiveWidgets.Reachable(card))
                foreach (var pad in pads)
                    if (run.IsCanUpGoods(goods, pad) != StoreCode.Refused)
                        return DragWell(card, pad, "buy an offer");
        for (var slot = 0; slot < run.gems.Count; slot++)
            if (run.gems[slot] != 0 && battle.gemList.GetItem(slot) is { } good && LiveWidgets.Reachable(good))
                foreach (var pad in standing)
                    if (run.IsCanUseItem(run.gems[slot], pad, out _) is not (GemCode.PreviewRefused or GemCode.PreviewNoRecipe))
                        return DragWell(good, pad, "socket a good");
        if (run.level < run.maxLevel && SysBaseLevelController.GetByLevel(run.level + 1) is { } next && run.coin >= next.cost
            && LiveWidgets.Reachable(battle.baseLevelBtn))
        {
            TapOn(battle.baseLevelBtn, "raise the base");
            return true;
        }
        return false;
    }

    private bool DragWell(Widget from, int pad, string why)
    {
        Note($"play well: {why}");
        DragTo(from, player.Tile(pad));
        return true;
    }
}
