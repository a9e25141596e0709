using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Collections;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;

namespace Talvoran.Game.Lobby.Mail;

/// <summary>
/// The mailbox: every mail with its text and items, claimed one by one or all at once, and claimed mails deleted.
/// It reloads from the server when it opens and redraws on every mail change.
/// </summary>
public sealed class EmailView : LobbyScreen
{
    public const int EmptyPage = 0;
    public const int ListPage = 1;
    public const string NoMailTip = "暂无邮件！";
    public const string NothingToClaimTip = "暂无奖励可领取！";

    public RoleModel roleModel = null!;
    public EmailModel emailModel = null!;
    public Button? backBtn;
    public Button? allGetBtn;
    public ListView? list;
    public List<Email> datas = [];
    public PageSwitch? viewCtr;
    public MainView? mainView;

    public static EmailView ShowView() => UIManager.PushView<EmailView>(PkgName.Main, ComName.Email);

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        emailModel = GameModel.Get<EmailModel>();
        mainView = GetViewClass<MainView>(MainView.Component);
        backBtn?.Click.Add(_ => PopView());
        allGetBtn?.Click.Add(_ => GetAll().Forget());
        if (list == null) return;
        list.Virtual = true;
        list.ItemRenderer = (index, item) =>
        {
            var row = AddComponent<EmailItem>(item, true);
            row.email = datas[index];
            row.Fresh();
        };
    }

    protected override void OnActivate()
    {
        mainView?.UpdateEmailList().Forget();
        EventCenter.AddListener<JsonNode?>(GameEvent.emailDeleteChange, OnEmailDeleteChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.emailAddChange, OnEmailAddChange);
        EventCenter.AddListener<JsonNode?>(GameEvent.emailListChange, OnEmailAddChange);
        // A claim changes a mail in place; without this its row would keep the claim button.
        EventCenter.AddListener<JsonNode?>(GameEvent.emailGetChange, OnEmailAddChange);
        FreshEmailList();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailDeleteChange, OnEmailDeleteChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailAddChange, OnEmailAddChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailListChange, OnEmailAddChange);
        EventCenter.RemoveListener<JsonNode?>(GameEvent.emailGetChange, OnEmailAddChange);
    }

    public void FreshEmailList()
    {
        datas = emailModel.GetList();
        FreshList();
    }

    public void FreshList()
    {
        if (list != null) list.NumItems = datas.Count;
        if (viewCtr != null) viewCtr.Selected = datas.Count > 0 ? ListPage : EmptyPage;
    }

    public async Task GetAll()
    {
        if (datas.Count == 0)
        {
            PopTip(NoMailTip);
            return;
        }
        var ids = emailModel.AllCanGetEmailIds();
        if (ids.Count == 0)
        {
            PopTip(NothingToClaimTip);
            return;
        }
        if ((await EmailController.GetEmails(ids)).IsOk()) PlayEffect(SoundName.Claim);
    }

    private void OnEmailAddChange(JsonNode? data) => FreshEmailList();

    private void OnEmailDeleteChange(JsonNode? data)
    {
        foreach (var id in data as JsonArray ?? [])
        {
            var index = datas.FindIndex(mail => mail.id == id.Text());
            if (index >= 0) datas.RemoveAt(index);
        }
        FreshList();
    }

}
