using System.Reflection;
using System.Runtime.Loader;

namespace Talvoran.Harness;

/// <summary>
/// Loads our assemblies once more, which gives the game a fresh set of statics. The server keeps none, so it is shared
/// like the libraries. The context is not collectible: collectible code is compiled several times more slowly.
/// </summary>
internal sealed class GameContext() : AssemblyLoadContext("scenario")
{
    protected override Assembly? Load(AssemblyName name) => IsIsolated(name)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;

    public static bool IsIsolated(AssemblyName name) =>
        name.Name is { } text and not "Talvoran.Server" && text.StartsWith("Talvoran.", StringComparison.Ordinal);
}
