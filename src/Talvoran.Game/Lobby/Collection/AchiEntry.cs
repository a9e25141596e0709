using Talvoran.Game.Framework.Models;
using Talvoran.Game.Net.Models;
using Talvoran.Game.UI;

namespace Talvoran.Game.Lobby.Collection;

/// <summary>A collection entry: lit and touchable once collected, dim and still before; a touch opens its card.</summary>
public abstract class AchiEntry<TConfig> : UIComponent where TConfig : class
{
    public const int DimPage = 0;
    public const int LitPage = 1;

    public PageSwitch? viewCtr;
    public TConfig? cfg;
    public RoleModel roleModel = null!;

    public override void SetView(Panel view)
    {
        base.SetView(view);
        roleModel = GameModel.Get<RoleModel>();
        // One handler per widget that reads the entry shown now, so reused entries open their own card.
        view.Click.Add(_ =>
        {
            if (cfg != null) OnOpen(cfg);
        });
    }

    public AchiEntry<TConfig> SetConfig(TConfig config)
    {
        cfg = config;
        return this;
    }

    public void Fresh()
    {
        if (cfg == null) return;
        Show(cfg);
        var collected = IsCollected(cfg);
        if (viewCtr != null) viewCtr.Selected = collected ? LitPage : DimPage;
        view.Touchable = collected;
    }

    protected abstract void Show(TConfig config);

    protected abstract bool IsCollected(TConfig config);

    protected abstract void OnOpen(TConfig config);
}
