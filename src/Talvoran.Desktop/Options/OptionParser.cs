/*
 * Declares the game's options once as static fields, hands them to System.CommandLine, and reads
 * the typed results back through the same fields. Parse checks in a fixed order: errors first,
 * then help, then the version, and only then the launch options. ParseWindow and ParseServer run
 * inside the library's parse and report through AddError, so their complaints reach Parse as
 * ordinary errors. FullPath runs afterwards, so it throws UsageException itself.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Reflection;

namespace Talvoran.Desktop.Options;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>, or into one line that says what is wrong with it.</summary>
internal static class OptionParser
{
    /// <summary>
    /// The default factory fills in an absent option, so Parse can rely on a non-null value; the
    /// default also passes through FullPath.
    /// </summary>
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "Where progress, preferences and logs are kept",
        HelpName = "DIR",
        DefaultValueFactory = _ => LaunchOptions.DefaultDataFolder,
    };

    private static readonly Option<WindowSize?> Window = new("--window")
    {
        Description = "The window's size, such as 540x1080 (by default as tall as fits the display)",
        HelpName = "WxH",
        CustomParser = ParseWindow,
    };

    /// <summary>
    /// Any name is accepted here; this class does not check it against a list.
    /// </summary>
    private static readonly Option<string> Channel = new("--channel")
    {
        Description = "The distribution channel; the game names the ones it knows when given another",
        HelpName = "NAME",
        DefaultValueFactory = _ => LaunchOptions.DefaultChannel,
    };

    private static readonly Option<Uri?> Server = new("--server")
    {
        Description = "The game server's address, in place of the one the game ships with",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    private static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Keep the game's log on standard error",
    };

    // The library's own version option reports whichever program loaded it; this one reports the game.
    private static readonly Option<bool> Version = new("--version")
    {
        Description = "Show the game's version",
    };

    /// <summary>Null when the command line only asked for help or the version, which has then been written.</summary>
    /// <exception cref="UsageException">The command line is wrong.</exception>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output)
    {
        var root = new RootCommand("Talvoran, a tower-defence game.") { DataFolder, Window, Channel, Server, Verbose };
        // The library's option must go before the game's own is added, as both answer to
        // --version. Single throws if the root holds no such option or several.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        root.Options.Add(Version);
        var result = root.Parse(args);
        // Only the first error is shown, which keeps the message to one line; its full stop is
        // trimmed because the sentence goes on.
        if (result.Errors.Count > 0) throw new UsageException($"{result.Errors[0].Message.TrimEnd('.')}; --help lists the options.");
        // The root has no action of its own, so any action left is that of --help.
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output });
            return null;
        }

        // Tested before FullPath, so --version still answers when --data-dir holds a blank name.
        if (result.GetValue(Version))
        {
            output.WriteLine(GameVersion);
            return null;
        }

        return new LaunchOptions
        {
            DataFolder = FullPath(result.GetValue(DataFolder)!),
            Window = result.GetValue(Window),
            Channel = result.GetValue(Channel)!,
            Server = result.GetValue(Server),
            Verbose = result.GetValue(Verbose),
        };
    }

    /// <summary>The build's version, such as 1.0.3.</summary>
    public static string GameVersion =>
        typeof(OptionParser).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    private static WindowSize? ParseWindow(ArgumentResult argument)
    {
        var text = argument.Tokens.Single().Value;
        // "540x1080" gives 540 by 1080. "99x200" fails on the lower bound, and "540 x 1080" fails
        // because only the outer spaces are trimmed.
        if (WindowSize.TryParse(text, out var size)) return size;
        argument.AddError(
            $"--window wants WIDTHxHEIGHT, each from {WindowSize.Smallest} to {WindowSize.Largest}, such as 540x1080; not '{text}'.");
        // This null never passes for "no size given": the error just added makes Parse throw
        // before it reads the value.
        return null;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens.Single().Value;
        // The scheme test matters even for an absolute address: "localhost:5000" parses with
        // "localhost" as its scheme and is refused here. A path is allowed; a query or fragment is
        // not.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            && address.Host.Length > 0 && address.Query.Length == 0 && address.Fragment.Length == 0)
            return address;
        argument.AddError($"--server wants an http or https address such as http://127.0.0.1:5000; not '{text}'.");
        return null;
    }

    private static string FullPath(string folder)
    {
        // Checked first because on Unix a name made of spaces is a valid relative path, which
        // GetFullPath would accept.
        if (folder.Trim().Length == 0) throw new UsageException("--data-dir wants a folder; it was given an empty name.");
        try
        {
            // A relative folder is resolved against the current directory now, so a later change
            // of directory cannot move it.
            return Path.GetFullPath(folder);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"--data-dir cannot use '{folder}': {error.Message}");
        }
    }
}
