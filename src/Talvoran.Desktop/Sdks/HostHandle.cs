namespace Talvoran.Desktop.Sdks;

/// <summary>An object that the SDK layer hands out and that answers nothing: an activity, a set of parameters.</summary>
internal sealed class HostHandle(string kind) : IHostInstance
{
    public object? Call(string methodName, object?[] args) => null;

    public override string ToString() => kind;
}
