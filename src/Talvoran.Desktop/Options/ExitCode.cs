namespace Talvoran.Desktop.Options;

/// <summary>What the program answers its caller when it ends.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    /// <summary>The game could not start, or gave up.</summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong; nothing was started.</summary>
    public const int Usage = 2;
}
