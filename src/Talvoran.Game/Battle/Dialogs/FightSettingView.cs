/*
 * Lets the player change audio, damage numbers and default targeting during a battle, or give the
 * run up. Each Fresh method copies one stored value into its control; OnActivate calls them all,
 * and the switches call theirs again after saving. Audio state lives in AudioManager, the rest in
 * DialogHosts.role, so the dialog keeps no settings itself. The pause taken under Reason in
 * OnActivate is released under the same string in OnDeactivate.
 */
using System.Globalization;
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Battle.Dialogs;

/// <summary>
/// The settings of a battle: the player card and version, music, sound and damage-number switches, the targeting of
/// turrets placed from now on, and giving up the run after a confirmation. The battle waits while it is open.
/// </summary>
public sealed class FightSettingView : BattleDialog
{
    public const string Reason = ComName.FightSetting;
    public const string EndTitle = "结束游戏";
    public const string EndDesc = "确定结束本局游戏？";

    /// <summary>More than any base can have: giving up takes all that is left.</summary>
    public const int GiveUpDamage = 999;

    public Panel? settingCom;
    public Button? closeBtn;
    public Button? endBtn;
    public Button? verBtn;
    public Panel? playerInfo;
    public Button? musicTog;
    public Button? effectTog;
    public Button? damageTog;
    public ComboBox? attackBox;
    public TextBlock? playerIdText;
    public TextBlock? playerNameText;

    public static FightSettingView ShowView() => UIManager.ShowView<FightSettingView>(PkgName.Fight, ComName.FightSetting);

    public void FreshPlayerName()
    {
        if (playerNameText != null) playerNameText.Text = DialogHosts.role?.playerName ?? "";
    }

    public void FreshPlayerId()
    {
        if (playerIdText != null) playerIdText.Text = DialogHosts.role?.playerId ?? "";
    }

    public void FreshSound()
    {
        // The switch means sound on while the manager stores mute, hence the negation; FreshMusic
        // does the same.
        if (effectTog != null) effectTog.Selected = !AudioManager.IsEffectMute();
    }

    public void FreshMusic()
    {
        if (musicTog != null) musicTog.Selected = !AudioManager.IsMusicMute();
    }

    public void FreshDamage()
    {
        // Without a role the switch shows on.
        if (damageTog != null) damageTog.Selected = DialogHosts.role?.showDamage ?? true;
    }

    protected override void OnCreate()
    {
        // Binding comes first because the handlers below attach to the bound controls, and those
        // still null are skipped silently. Both panels are required.
        AutoBindGObject(this, settingCom!);
        AutoBindGObject(this, playerInfo!);
        if (verBtn != null) verBtn.Title = "ver:" + App.bundleVersion;
        closeBtn?.Click.Add(_ => Close());
        musicTog?.Click.Add(_ =>
        {
            // The stored state is flipped and the switch then set from it, so the switch follows
            // the manager and not its own click.
            AudioManager.SetMusicMute(!AudioManager.IsMusicMute());
            FreshMusic();
        });
        effectTog?.Click.Add(_ =>
        {
            AudioManager.SetEffectMute(!AudioManager.IsEffectMute());
            FreshSound();
        });
        damageTog?.Click.Add(_ =>
        {
            if (DialogHosts.role is { } role) role.SaveShowDamage(!role.showDamage);
            FreshDamage();
        });
        attackBox?.Picked.Add(box =>
        {
            // A value that is not a whole number is ignored and the saved targeting stays.
            if (int.TryParse(box.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) DialogHosts.role?.SaveAttackType(type);
        });
        endBtn?.Click.Add(_ =>
        {
            ConfirmView.ShowView().SetTitle(EndTitle).SetDesc(StringExtension.Red(EndDesc)).SetConfirmAction(() =>
            {
                // The dialog is closed before the damage is dealt, so the end of the run does not
                // meet it still open. Nothing happens to the run unless the player confirms.
                Close();
                FightData.Current?.BaseHitDamamge(GiveUpDamage);
            });
        });
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        DialogHosts.TryParse(Reason);
        FreshPlayerName();
        FreshPlayerId();
        FreshSound();
        FreshMusic();
        FreshDamage();
        // The box holds the enum's number as text, the same form the Picked handler parses.
        // Without a role it falls back to 攻击近身怪.
        if (attackBox != null) attackBox.Value = (DialogHosts.role?.attackType ?? (int)AttackType.攻击近身怪).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDeactivate()
    {
        DialogHosts.TryUnParse(Reason);
        base.OnDeactivate();
    }
}
