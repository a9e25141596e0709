namespace Talvoran.Game.Framework.Startup;

/// <summary>A routine that yields this resumes on the next frame.</summary>
public sealed class WaitForUpdate : IWaitCondition
{
    public bool KeepWaiting => false;
}
