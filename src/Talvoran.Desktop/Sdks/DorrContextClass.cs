namespace Talvoran.Desktop.Sdks;

/// <summary>Channel 2's shared context, which yields the current activity: here the window itself.</summary>
internal sealed class DorrContextClass : IHostClass, IHostInstance
{
    private readonly object activity = new HostHandle("activity");

    public object? GetStatic(string fieldName) => fieldName == "instance" ? this : null;

    public object? Call(string methodName, object?[] args) => methodName == "getActivity" ? activity : null;
}
