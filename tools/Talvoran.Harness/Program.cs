/*
 * Parses the arguments, runs the matching subcommand and returns its exit code.
 */
using System.CommandLine;

var root = new RootCommand("Talvoran without a window.");
foreach (var command in IDevCommand.All) root.Subcommands.Add(command);
return await root.Parse(args).InvokeAsync();
