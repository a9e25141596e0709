using Talvoran.Game.Config.Tables;

namespace Talvoran.Game.Config.Lobby;

/// <summary>No index: the table is only listed.</summary>
public abstract class SysGMGiftController : ConfigController<SysGMGift>;
