using Talvoran.Game.Battle.Dialogs;
using Talvoran.Game.Framework.Assets;
using Talvoran.Game.Framework.Binding;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.Framework.Time;
using Talvoran.Game.Lobby.Channels;
using Talvoran.Game.Lobby.Login;
using Talvoran.Game.Lobby.Main;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Game.UI;
using Talvoran.Game.UI.Audio;
using Talvoran.Game.UI.Dialogs;
using Talvoran.Game.UI.Effects;

namespace Talvoran.Game.Framework.Startup;

/// <summary>Sets up every service in a fixed order once the catalogue is read, and brings the game back to its login.</summary>
public static class AppHotfix
{
    /// <summary>Runs once per run, in exactly this order.</summary>
    public static void Main()
    {
        // Players get no log; a developer's run, or one asked to be verbose, keeps it.
        Log.Enabled = EditorExtension.isEditor || Boot.Settings.Verbose;
        AppSettings.InitOrReset();
        Host.KeepScreenAwake = true;
        // The frame loop always runs 60 frames a second, and the pointer is a single one.
        Tween.SafeMode = !EditorExtension.isEditor;
        AudioManager.OnLoad(Loader.LoadAsset<EngineObject>);
        AudioManager.OnLoadAsync(Loader.LoadAssetAsync<EngineObject>);
        PoolerManager.OnLoad(Loader.LoadAsset<EngineObject>);
        PoolerManager.OnLoadAsync(Loader.LoadAssetAsync<EngineObject>);
        UIManager.Init();
        UIManager.tipCallback = TipView.ShowView;
        UIManager.touchCallback = UIHolder.OnTouch;
        BattleDialogHooks.Install();
        LobbyHooks.Install();
        ETManager.Init();
        GameModel.Init();
        BaseController.timestampCb = TimeExtenstion.SetTimeOffset;
        BaseController.msgCb = message =>
        {
            if (!string.IsNullOrEmpty(message)) UIManager.PopTip(message);
        };
        BaseController.openCb = LoadingView.ShowView;
        BaseController.closeCb = LoadingView.HideView;
        Init();
    }

    /// <summary>Models reset, views closed, login again; the services set up by <see cref="Main"/> stay.</summary>
    public static void Logout()
    {
        QuillonSDK.Logout();
        GameModel.Init();
        UIManager.CloseAllView();
        UIManager.PopAllView();
        LoginQuilView.ShowView();
    }

    /// <summary>Opens the login screen of the build's channel.</summary>
    private static void Init()
    {
        App.FetchAgeLimitTips = Miravel.FetchAgeLimitTips;
        if (App.Instance.channelID == ChannelID.Quillon) QuillonSDK.Init();
        if (Boot.Settings.OpenLogin) LoginQuilView.ShowView();
        if (App.Instance.channelID == ChannelID.Miravel) Miravel.CreateBall();
    }
}
