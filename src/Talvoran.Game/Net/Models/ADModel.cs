/*
 * Listens for adChange, updates the two shares in main and passes them to the advert SDK.
 */
using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Models;
using Talvoran.Game.Lobby.Vesk;

namespace Talvoran.Game.Net.Models;

/// <summary>The server's shares of the two advert networks, handed on to the advert manager.</summary>
public class ADModel : BaseModel
{
    public Ad main = new();

    public void OnAdChange(JsonNode? payload)
    {
        AutoOverried(main, payload);
        // Comes after the update, so that the SDK receives the new shares.
        SdkManager.Instance.adSdk.SetAdNum(main.csj, main.yhl);
    }

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        // Each registration starts from a new Ad with both shares at 1, so don't hold on to an
        // earlier main.
        main = new Ad();
        EventCenter.AddListener<JsonNode?>(GameEvent.adChange, OnAdChange);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        EventCenter.RemoveListener<JsonNode?>(GameEvent.adChange, OnAdChange);
    }
}
