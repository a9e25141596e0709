namespace Talvoran.Game.Framework.Startup;

/// <summary>Usage statistics, which this game does not collect: every hook does nothing.</summary>
public static class DataStatistics
{
    public static void Init() { }

    public static void SetUser(string userId) { }

    public static void ClearUser() { }

    public static void SetName(string name) { }
}
