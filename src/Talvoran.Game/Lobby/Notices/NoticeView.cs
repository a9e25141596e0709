/*
 * Shows the notice held in the static config and lets the player claim its reward. ShowView stores
 * the notice and pushes the page, OnActivate fills the texts and reward cells from it, and
 * FreshGet decides between claim button and claimed text. GetNoticeReward sends the claim and runs
 * FreshGet again once the server accepts it.
 */
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Lobby.Notices;

/// <summary>
/// One notice's page: its text, which scrolls, its reward cells and a claim button while the reward is open, and once it
/// is claimed the word that it is.
/// </summary>
public sealed class NoticeView : LobbyScreen
{
    public const string NothingTip = "无奖励可领取";

    /// <summary>
    /// Shared by all of the class: the page has no notice of its own, so this must be set before
    /// the page is activated.
    /// </summary>
    public static SysNotice? config;

    public TextBlock? ver;
    public TextBlock? time;
    public TextBlock? tipDesc;
    public Button? getBtn;
    public TextBlock? gotText;
    public Button? backBtn;
    public Panel? noticeList;
    public ListView? itemList;
    public TextBlock? noticeLab;
    public RoleModel roleModel = null!;

    /// <summary>
    /// The notice is stored before the push, because OnActivate reads it and leaves the page
    /// unfilled when it is null.
    /// </summary>
    public static NoticeView ShowView(SysNotice cfg)
    {
        config = cfg;
        return UIManager.PushView<NoticeView>(PkgName.Main, ComName.Notice);
    }

    /// <summary>A reward is open while the notice has one and the role has not claimed it.</summary>
    public static bool IsOpen(SysNotice notice, RoleModel role) =>
        notice.rewards is { Count: > 0 } && role.IsGetNoticeReward(notice.sysId);

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        backBtn?.Click.Add(_ => PopView());
        getBtn?.Click.Add(_ => GetNoticeReward().Forget());
        // The notice text is expected as the first child of the panel; a child of another type
        // leaves noticeLab null and the text is skipped.
        noticeLab = noticeList?.GetChildAt(0) as TextBlock;
        if (itemList == null) return;
        itemList.Virtual = true;
        itemList.ItemRenderer = (index, cell) =>
        {
            // Rewards are a flat list of pairs: cell 0 takes entries 0 and 1, cell 1 takes entries
            // 2 and 3. The bound check skips a cell whose pair is incomplete.
            if (config?.rewards is { } rewards && 2 * index + 1 < rewards.Count)
                AddComponent<ResourceItem>(cell, true).SetInfo(rewards[2 * index], rewards[2 * index + 1]).Fresh();
        };
    }

    protected override void OnActivate()
    {
        if (config == null) return;
        var rewards = config.rewards ?? [];
        if (tipDesc != null) tipDesc.Visible = rewards.Count == 0;
        // Two numbers make one cell, so 4 entries give 2 cells; an odd last entry gets none.
        if (itemList != null) itemList.NumItems = rewards.Count / 2;
        if (noticeLab != null) noticeLab.Text = StringExtension.Title(config.title ?? "") + "\n\n" + config.description;
        if (ver != null) ver.Text = config.version ?? "";
        if (time != null) time.Text = config.updateTime ?? "";
        FreshGet();
    }

    public async Task GetNoticeReward()
    {
        if (config == null) return;
        // Despite its name, IsGetNoticeReward is true while the reward can still be claimed, which
        // is also how IsOpen reads it.
        if (!roleModel.IsGetNoticeReward(config.sysId))
        {
            PopTip(NothingTip);
            return;
        }
        if (!(await RoleController.GetNoticeReward(config.sysId)).IsOk()) return;
        PlayEffect(SoundName.Claim);
        FreshGet();
    }

    /// <summary>
    /// Button and claimed text are never both visible. A notice without rewards shows neither,
    /// since it is not open and has nothing that could have been claimed.
    /// </summary>
    private void FreshGet()
    {
        if (config == null) return;
        var open = IsOpen(config, roleModel);
        if (getBtn != null) getBtn.Visible = open;
        if (gotText != null) gotText.Visible = !open && config.rewards is { Count: > 0 };
    }
}
