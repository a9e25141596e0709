namespace Talvoran.Platform.Scene;

/// <summary>Something a routine can yield; it is asked once a frame, starting with the next.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
