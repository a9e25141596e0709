using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Badges;

namespace Talvoran.Game.Lobby.Mail;

/// <summary>One mail: its text, its items, and a claim button until claimed, a delete button after.</summary>
public sealed class EmailItem : UIComponent
{
    public Email? email;
    public TextBlock? desc;
    public ListView? itemList;
    public Button? getBtn;
    public Button? deleteBtn;

    public EmailItem SetData(Email data)
    {
        email = data;
        return this;
    }

    public override void SetView(Panel view)
    {
        base.SetView(view);
        getBtn?.Click.Add(_ => OnGet().Forget());
        deleteBtn?.Click.Add(_ => OnDelete().Forget());
        if (itemList != null)
            itemList.ItemRenderer = (index, cell) =>
            {
                if (email?.items is { } items && index < items.Count)
                    AddComponent<ResourceItem>(cell, true).SetInfo(items[index].sysId, items[index].num).Fresh();
            };
    }

    public void Fresh()
    {
        if (email == null) return;
        if (desc != null) desc.Text = email.content ?? "";
        if (getBtn != null) getBtn.Visible = !email.isGet;
        if (deleteBtn != null) deleteBtn.Visible = email.isGet;
        if (itemList != null) itemList.NumItems = email.items?.Count ?? 0;
    }

    public async Task OnGet()
    {
        if (email?.id is not { } id) return;
        if ((await EmailController.GetEmails([id])).IsOk()) PlayEffect(SoundName.Claim);
    }

    public async Task OnDelete()
    {
        if (email?.id is { } id) await EmailController.DeleteEmails([id]);
    }
}
