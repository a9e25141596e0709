using System.Runtime.ExceptionServices;

namespace Talvoran.Platform.Scene;

/// <summary>
/// The failures of callbacks that run one after another, so that one failing does not keep the rest from running;
/// they reach the caller once all have run.
/// </summary>
public struct CallbackFailures
{
    private List<Exception>? failures;

    public void Add(Exception error) => (failures ??= []).Add(error);

    public readonly void ThrowIfAny()
    {
        if (failures == null) return;
        if (failures.Count == 1) ExceptionDispatchInfo.Throw(failures[0]);
        throw new AggregateException(failures);
    }
}
