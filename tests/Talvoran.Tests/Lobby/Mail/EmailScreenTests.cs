/*
 * Plays the mail screen through its buttons and events, checking the rows, the empty page and the
 * player's holdings after each step. LobbyPlay.Run gives both tests a player whose mailbox comes
 * to hold one mail, so they wait for that count before reading row 0.
 */
using Talvoran.Game.Lobby.Mail;
using Talvoran.Game.UI;

namespace Talvoran.Tests.Lobby.Mail;

public class EmailScreenTests
{
    [Fact]
    public void A_claimed_welcome_mail_trades_its_claim_button_for_delete_and_then_goes() => LobbyPlay.Run((player, _) =>
    {
        var view = EmailView.ShowView();
        player.Until(() => view.datas.Count == 1);
        var row = (EmailItem)view.list!.GetItem(0)!.Data!;
        Assert.True(row.getBtn!.Visible);
        var (diamonds, tickets) = (LobbyPlay.Diamonds, LobbyPlay.Tickets);

        player.Tap(row.getBtn);
        player.Until(() => LobbyPlay.Diamonds > diamonds);
        player.Frames();
        // The row is read again after the frames, because the list may have filled place 0 with
        // another item object when the claim redrew it.
        var redrawn = (EmailItem)view.list.GetItem(0)!.Data!;
        Assert.False(redrawn.getBtn!.Visible);
        Assert.True(redrawn.deleteBtn!.Visible);
        Assert.Equal(tickets + 2, LobbyPlay.Tickets);

        player.Tap(view.allGetBtn!);
        player.Until(() => LobbyPlay.LastTip == EmailView.NothingToClaimTip);

        player.Tap(redrawn.deleteBtn);
        player.Until(() => view.datas.Count == 0);
        Assert.Equal(EmailView.EmptyPage, view.viewCtr!.Selected);
        player.Tap(view.allGetBtn!);
        player.Until(() => LobbyPlay.LastTip == EmailView.NoMailTip);
    });

    [Fact]
    public void A_deletion_naming_shown_and_unknown_mails_removes_only_the_shown_ones() => LobbyPlay.Run((player, _) =>
    {
        var view = EmailView.ShowView();
        player.Until(() => view.datas.Count == 1);
        var id = view.datas[0].id!;
        // No frame runs between this broadcast and the checks, so the screen must drop the known
        // mail and pass over the unknown id within the call itself.
        Talvoran.Game.Framework.Events.EventCenter.Broadcast<System.Text.Json.Nodes.JsonNode?>(
            Talvoran.Game.Framework.Events.GameEvent.emailDeleteChange, new System.Text.Json.Nodes.JsonArray(id, "no-such-mail"));
        Assert.Empty(view.datas);
        Assert.Equal(0, view.list!.NumItems);
        Assert.True(UIManager.IsShowing(ComName.Email));
    });
}
