/*
 * Lets a player whose advert ticket is missing check for it again and then ask for a compensation.
 * ShowView(Result) filters failed claims, and OnActivate puts each showing back on FirstPage.
 * AsyncData polls the server behind the loading view and ends on ArrivedPage, MissingPage or
 * OfflinePage. MakeUp sends the compensation request and moves to GrantedPage.
 */
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Framework.Text;
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.Net.Transport;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.Lobby.Adverts;

/// <summary>
/// The compensation dialog for a video whose ticket did not arrive: it checks again for a while, then offers one of
/// the day's compensations.
/// </summary>
public sealed class MakeUpView : LobbyScreen
{
    public const int FirstPage = 0;
    public const int CheckingPage = 1;
    public const int OfflinePage = 2;
    public const int ArrivedPage = 3;
    public const int MissingPage = 4;
    public const int GrantedPage = 5;
    public const int Attempts = 5;
    public const double AttemptPause = 1;
    public const string NoneLeftTip = "今日补偿已用完";

    public Button? select1Btn;
    public Button? select2Btn;
    public Button? asyncBtn;
    public Button? exitBtn;
    public Button? makeUpBtn;
    public PageSwitch? stepCtr;
    public RoleModel roleModel = null!;

    /// <summary>
    /// Both ShowView forms test this, so on these two channels the dialog does not open and callers
    /// need no check of their own.
    /// </summary>
    private static bool Closed => App.Instance.channelID is ChannelID.Pontiq or ChannelID.WeChat;

    public static void ShowView()
    {
        if (!Closed) UIManager.ShowView<MakeUpView>(PkgName.Main, ComName.MakeUp);
    }

    /// <summary>After a failed claim: only offline, or when the server found no ticket to spend.</summary>
    public static void ShowView(Result result)
    {
        if (Closed) return;
        // Online, a failure with a code other than NoResource opens nothing.
        if (!Http.ConnectNetwork() || result.code == StatusCode.NoResource) ShowView();
    }

    protected override void OnCreate()
    {
        roleModel = GameModel.Get<RoleModel>();
        select1Btn?.Click.Add(_ => AsyncData().Forget());
        asyncBtn?.Click.Add(_ => AsyncData().Forget());
        select2Btn?.Click.Add(_ => Close());
        exitBtn?.Click.Add(_ => Close());
        makeUpBtn?.Click.Add(_ => MakeUp().Forget());
    }

    protected override void OnActivate() => SetPage(FirstPage);

    /// <summary>Checks again for the ticket; a dialog closed before the check begins sends nothing and raises no lock.</summary>
    public async Task AsyncData()
    {
        // Taken before the first await, because only a value from then can tell after the pause
        // whether the same showing is still up.
        var showing = Showing;
        SetPage(CheckingPage);
        await Wait.RealSeconds(AttemptPause);
        if (!StillShowing(showing)) return;
        LoadingView.ShowView(0);
        var found = false;
        // The session is remembered so that polling stops once it changes; found then stays false
        // and the page is chosen as for a missing ticket.
        var asked = BaseController.session;
        try
        {
            // At most five requests go out, and each one that finds no ticket is followed by a
            // pause. With the pause before the loop that makes 1 + 5 × 1 = 6 seconds of waiting,
            // plus the time of the requests.
            for (var attempt = 0; attempt < Attempts && Http.ConnectNetwork() && asked == BaseController.session; attempt++)
            {
                // A failed request ends the polling at once instead of using up the remaining
                // attempts.
                if (!(await RoleController.GetAdFree()).IsOk()) break;
                if (roleModel.IsGetedAdFree())
                {
                    found = true;
                    break;
                }
                await Wait.RealSeconds(AttemptPause);
            }
        }
        finally
        {
            // In a finally block so that an exception from a request cannot leave the loading view
            // covering the game.
            LoadingView.HideView();
        }
        // The network is asked again here, so a connection lost while polling leads to OfflinePage
        // and not to the compensation offer.
        if (found) SetPage(ArrivedPage);
        else if (Http.ConnectNetwork())
        {
            SetPage(MissingPage);
            if (makeUpBtn != null) makeUpBtn.Title = "我需要补偿\n(" + FormulaExtension.Numdesc(roleModel.main.makeUpNum) + ")";
        }
        else SetPage(OfflinePage);
    }

    public async Task MakeUp()
    {
        // With no compensation left the player gets a tip and no request is sent. Otherwise only
        // an ok result changes the page; a refusal leaves MissingPage up.
        if (roleModel.main.makeUpNum <= 0)
        {
            PopTip(NoneLeftTip);
            return;
        }
        if ((await RoleController.MakeUp()).IsOk()) SetPage(GrantedPage);
    }

    private void SetPage(int page)
    {
        if (stepCtr != null) stepCtr.Selected = page;
    }
}
