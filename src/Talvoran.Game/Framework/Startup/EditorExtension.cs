namespace Talvoran.Game.Framework.Startup;

/// <summary>What kind of build this is; fixed from the start of a run.</summary>
public static class EditorExtension
{
    /// <summary>True only for a developer's run; the branches that test it never run for players.</summary>
    public static bool isEditor { get; internal set; }

    public static bool isPC => true;

    public static bool isAndroid => false;

    public static bool isIOS => false;
}
