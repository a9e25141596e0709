using System.CommandLine;

namespace Talvoran.Harness;

/// <summary>One command of ./dev; every class that implements this is offered.</summary>
internal interface IDevCommand
{
    static IEnumerable<Command> All => typeof(IDevCommand).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IDevCommand)))
        .Select(type => ((IDevCommand)Activator.CreateInstance(type)!).Describe())
        .OrderBy(command => command.Name, StringComparer.Ordinal);

    Command Describe();
}
