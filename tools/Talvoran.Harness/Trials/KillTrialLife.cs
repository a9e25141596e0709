using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Config.Lobby;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Framework.Startup;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Game.Net.Pipeline;
using Talvoran.Server;

namespace Talvoran.Harness.Trials;

/// <summary>
/// One life of the kill trial: the game and its in-process server on a kept data folder, logging in and then saving and
/// claiming in turn. Each step is announced before it starts and confirmed with what the player sees after it.
/// </summary>
internal static class KillTrialLife
{
    public const string SettingKey = "试验计数";
    public const string Login = "login";
    public const string Account = "account";
    private const int UnsentWait = 600;

    /// <summary>The steps of one turn, in order; a step that has nothing to do in a turn is left out of it.</summary>
    public static readonly string[] Steps = ["setting", "checkin", "mail", "advert", "start", "rune", "adreward", "run"];

    /// <summary>
    /// With a new account, the life first shows the stored one, then leaves it and plays a new guest, so that the
    /// once-only rewards are there to be cut short again.
    /// </summary>
    public static int Run(string folder, int turns, bool newAccount)
    {
        Say("begin " + Login);
        var server = GameServerHost.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(folder, "server"),
            Urls = GameServerHost.FreeLoopback,
        }).GetAwaiter().GetResult();
        var options = new ScenarioOptions { DataFolder = Directory.CreateDirectory(Path.Combine(folder, "client")).FullName };
        if (newAccount)
        {
            Scenario.Run(player =>
            {
                Enter(player, server.BaseAddress);
                Say("begin " + Account);
                Preferences.DeleteKey(UserModel.USERSDATA);
            }, options);
        }
        Scenario.Run(player =>
        {
            Enter(player, server.BaseAddress);
            for (var turn = 0; turn < turns; turn++)
            {
                foreach (var step in Steps)
                {
                    if (!Due(step)) continue;
                    Say("begin " + step);
                    Do(player, step);
                    Say($"done {step} {State().ToLine()}");
                }
            }
        }, options);
        server.StopAsync().GetAwaiter().GetResult();
        Say("end");
        return 0;
    }

    /// <summary>Logs in with the stored account or, without one, a new guest, and tells what the player sees.</summary>
    private static void Enter(Player player, string server)
    {
        player.Start(new BootSettings { ServerUrl = server });
        if (GameModel.Get<UserModel>().GetNowUser() is { account: { } account, password: { } password })
        {
            LobbySession.LogIn(player, account, password);
        }
        else
        {
            var made = player.Await(UserController.VGet()).GetData()!;
            LobbySession.LogIn(player, made["account"].Text()!, made["password"].Text()!);
        }
        // A record left unsent goes out after the login; what the player sees next includes it once it has gone.
        var unsent = RoleModel.UnsentKey + Role.main.playerId + "-";
        for (var frame = 0; frame < UnsentWait && Preferences.Keys.Any(key => key.StartsWith(unsent, StringComparison.Ordinal)); frame++)
            player.Frames();
        Must(player.Await(EmailController.GetList()));
        Say("state " + State().ToLine());
    }

    private static RoleModel Role => GameModel.Get<RoleModel>();

    private static int Diamonds => Role.GetItemNum(SysResourceController.GetDiaSysId());

    private static bool Due(string step) => step switch
    {
        "checkin" => Role.main.lastGetWeekTime == 0,
        "mail" => GameModel.Get<EmailModel>().AllCanGetEmailIds().Count > 0,
        "rune" => Diamonds >= SysGlobalController.main.freshRuneCost![1],
        "adreward" => Role.GetAdFree() > 0,
        _ => true,
    };

    private static void Do(Player player, string step)
    {
        var role = Role;
        switch (step)
        {
            case "setting":
                Preferences.SetInt(SettingKey, Preferences.GetInt(SettingKey) + 1);
                break;
            case "checkin":
                Must(player.Await(RoleController.GetWeek(false)));
                break;
            case "mail":
                Must(player.Await(EmailController.GetEmails(GameModel.Get<EmailModel>().AllCanGetEmailIds())));
                break;
            case "advert":
                Must(player.Await(RoleController.VerifyClient()));
                break;
            case "start":
                Must(player.Await(RoleController.StartFight()));
                break;
            case "rune":
                Must(player.Await(RoleController.FreshRune(role.main.fighttime)));
                break;
            case "adreward":
                Must(player.Await(RoleController.GetRewardByAd(role.main.fighttime)));
                break;
            case "run":
                var record = new RoleFightEndData { fighttime = role.main.fighttime, number = 3, gametime = 61.5 };
                role.OnNewGameInfo(record.number, record.gametime, record);
                if (!player.Await(role.PostRun(record))) throw new InvalidOperationException("The server refused the run's record.");
                break;
        }
    }

    // The runs the history shows, not its id counter: a stop may use up an id without losing a confirmed run.
    private static TrialState State() => new(Diamonds, Role.GetAdFree(), Role.main.lastGetWeekTime == 0 ? 0 : 1,
        GameModel.Get<EmailModel>().emailDict.Values.Count(mail => mail.isGet), Role.main.t_gametimes, Role.gameInfos.Count,
        Preferences.GetInt(SettingKey));

    private static void Must(Result result)
    {
        if (!result.IsOk()) throw new InvalidOperationException($"The server refused: {result.code} {result.message}");
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
