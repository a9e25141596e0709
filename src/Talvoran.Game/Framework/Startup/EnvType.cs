namespace Talvoran.Game.Framework.Startup;

/// <summary>Which environment of the settings asset to use; the member's name is the key looked up there.</summary>
public enum EnvType
{
    Localhost = 0,
    LAN = 1,
    Development = 2,
    Production = 3,

    /// <summary>A name the asset does not use, so its own default applies.</summary>
    FollowSetting = 4,
}
