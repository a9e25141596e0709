namespace Talvoran.Desktop.Sdks;

/// <summary>The parameter builder of channel 2's anti-addiction SDK: each setting returns the builder.</summary>
internal sealed class FcmBuilderClass : IHostClass
{
    public object? New(object?[] args) => new Builder();

    /// <summary>The settings it took, readable by a test.</summary>
    public sealed class Builder : IHostInstance
    {
        public Dictionary<string, object?> Settings { get; } = [];

        public object? Call(string methodName, object?[] args)
        {
            if (methodName == "build") return this;
            Settings[methodName] = args.FirstOrDefault();
            return this;
        }
    }
}
