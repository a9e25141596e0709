/*
 * Checks that the culture set on the computer leaves no trace in what the game reads, stores and
 * shows. The local function Play runs one script as a guest against one shared server: the weekly
 * sign-in, the mail list and its rewards, the client check, a battle record and a stored setting.
 * Each step adds a text to a list, and the test compares the list from the run with the empty
 * culture name to the one from the named culture.
 */
using Talvoran.Game.Battle.Rules;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.CheckIn;
using Talvoran.Game.Net.Endpoints;
using Talvoran.Game.Net.Models;
using Talvoran.Server;

namespace Talvoran.Tests.Lobby;

public class CultureTests
{
    /// <summary>A computer set to German or Turkish, east or west of Greenwich, plays exactly as one set to nothing in particular.</summary>
    [Theory]
    [InlineData("de-DE", -10)]
    [InlineData("tr-TR", 14)]
    public async Task Check_in_mail_adverts_history_and_settings_read_and_write_the_same_under_the_computers_culture(string culture, int hours)
    {
        // Both runs of Play get this same zone, so a difference between their lists points to the
        // culture.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hours), "test", "test");
        using var serverData = new TempFolder();
        await using var server = await GameServerHost.StartAsync(serverData.Path);
        string[] Play(string name) => Scenario.Get(player =>
        {
            LobbySession.Enter(player, server.BaseAddress, guest: true);
            LobbySession.ShowLobby(player);
            var role = GameModel.Get<RoleModel>();
            var seen = new List<string>();

            var week = WeekSignInView.ShowView();
            player.Frames();
            seen.Add(week.resourceItem!.num!.Text);
            player.Tap(week.getBtn!);
            player.Until(() => week.viewCtr!.Selected == WeekSignInView.ClaimedPage);
            var mails = GameModel.Get<EmailModel>();
            player.Await(EmailController.GetList());
            // The span from sending to expiry is compared, since the send times themselves can
            // differ between two runs.
            seen.Add(string.Join(",", mails.GetList().Select(mail => $"{mail.title}:{mail.timeExpiration - mail.timeSend}")));
            Assert.True(player.Await(EmailController.GetEmails(mails.AllCanGetEmailIds())).IsOk());
            Assert.True(player.Await(RoleController.VerifyClient()).IsOk());
            seen.Add($"{LobbyPlay.Diamonds} {LobbyPlay.Tickets}");

            // Values with fractions are needed here: German writes 0.25 as 0,25, so a
            // culture-dependent write or read would change the record.
            var record = new RoleFightEndData { fighttime = 7, number = 4, gametime = RoleFightEndData.GameTime(83.4567f), tempCoin = 0.25 };
            role.OnNewGameInfo(record.number, record.gametime, record);
            var stored = role.LoadFightRecord(role.gameInfos[^1].id)!;
            // The invariant culture keeps the test's own formatting from adding a difference.
            seen.Add($"{stored.gametime.ToString(System.Globalization.CultureInfo.InvariantCulture)} {stored.tempCoin.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            // Only the presence of a date is noted, because its text may change from one run to
            // the next.
            seen.Add(role.gameInfos[^1].date!.Length > 0 ? "dated" : "undated");
            Preferences.SetFloat("音量", 0.75f);
            seen.Add(Preferences.GetFloat("音量").ToString(System.Globalization.CultureInfo.InvariantCulture));
            return seen.ToArray();
        }, new ScenarioOptions { Culture = name, Zone = zone });

        Assert.Equal(Play(""), Play(culture));
    }
}
