namespace Talvoran.Game.Framework.Startup;

/// <summary>The two service addresses of one environment, each without a trailing "/".</summary>
public sealed class AppSetting
{
    public string UserCenter { get; set; } = "";
    public string GameServer { get; set; } = "";
}
