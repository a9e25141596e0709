/*
 * Takes a gift code from the player and redeems it through the server. OnActivate empties the box,
 * and GetCode trims the text, refuses an empty result locally and awaits the answer. Only a
 * successful answer clears the box and plays the claim sound; after a failed one the typed code
 * stays for correction.
 */
using Talvoran.Game.Lobby.Screens;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;

namespace Talvoran.Game.Lobby.Settings;

/// <summary>The gift-code screen; what a code gives arrives with the server's changes and flies in over the shell.</summary>
public sealed class CodeView : LobbyScreen
{
    public const string EmptyTip = "请输入礼包码";

    public Button? okBtn;
    public Button? closeBtn;
    public Button? backBtn;
    public TextInput? codeInput;

    public static CodeView ShowView() => UIManager.PushView<CodeView>(PkgName.Main, ComName.Code);

    protected override void OnCreate()
    {
        closeBtn?.Click.Add(_ => PopView());
        backBtn?.Click.Add(_ => PopView());
        okBtn?.Click.Add(_ => GetCode().Forget());
    }

    protected override void OnActivate()
    {
        if (codeInput != null) codeInput.Text = "";
    }

    public async Task GetCode()
    {
        // Trimming comes before the length test, so a box holding only spaces gets the empty tip
        // and sends nothing.
        var code = codeInput?.Text.Trim() ?? "";
        if (code.Length == 0)
        {
            PopTip(EmptyTip);
            return;
        }
        if (!(await RoleController.GetCode(code)).IsOk()) return;
        if (codeInput != null) codeInput.Text = "";
        PlayEffect(SoundName.Claim);
    }
}
