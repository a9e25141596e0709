/*
 * Starts the game server from the command line's addresses and folders and keeps it up until the
 * command is cancelled. The action runs in three steps: build the options, start the host, then
 * wait on the cancellation token that also covers the start. A start that fails on its tables or
 * on input and output ends with exit code 1, an interrupted run with 0.
 */
using System.CommandLine;
using Talvoran.Server;

namespace Talvoran.Harness.Commands;

/// <summary>./dev serve: the account centre and the game server alone, so that several players share one leaderboard.</summary>
internal sealed class ServeCommand : IDevCommand
{
    public const string DefaultUrls = "http://127.0.0.1:5080";

    public Command Describe()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Addresses to listen on, separated by \";\" (loopback unless told otherwise)",
            DefaultValueFactory = _ => DefaultUrls,
        };
        var dataDir = new Option<string>("--data-dir") { Description = "Folder of the server's database and signing key", Required = true };
        var tables = new Option<string>("--tables")
        {
            Description = "Folder of the table sources",
            DefaultValueFactory = _ => GameServerHost.DefaultTablesFolder,
        };
        var command = new Command("serve", "Run the two online services until interrupted") { urls, dataDir, tables };
        command.SetAction(async (result, cancellation) =>
        {
            // Relative folders are resolved here against the current directory, so the line
            // printed below names the full data path.
            var options = new ServerOptions
            {
                Urls = result.GetValue(urls)!,
                DataFolder = Path.GetFullPath(result.GetValue(dataDir)!),
                TablesFolder = Path.GetFullPath(result.GetValue(tables)!),
                Verbose = true,
            };
            GameServerHost host;
            // Only the start is inside this try; exceptions of other kinds pass through to the
            // caller.
            try
            {
                host = await GameServerHost.StartAsync(options, cancellation);
            }
            catch (Exception e) when (e is Talvoran.Server.Tables.TableException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }

            // Disposes the host when the action returns, thus after the "stopped" line is printed.
            await using var running = host;
            Console.WriteLine($"Talvoran server on {string.Join(" ", host.Addresses)}, data in {options.DataFolder}");
            try
            {
                // This delay never ends by itself: cancellation is the normal way out, hence the
                // catch.
                await Task.Delay(Timeout.Infinite, cancellation);
            }
            catch (OperationCanceledException)
            {
                Console.WriteLine("Talvoran server stopped");
            }

            return 0;
        });
        return command;
    }
}
