using System.Text.Json.Nodes;
using Talvoran.Game.Framework.Assets;

namespace Talvoran.Game.Lobby.Channels;

/// <summary>Deployment settings of the channels' SDKs, from the "Channels" section of the settings asset.</summary>
public sealed class ChannelSettings
{
    private const string AssetName = "AppSettings";
    private const string Section = "Channels";

    public string GameId { get; init; } = "";
    public string DefaultPassword { get; init; } = "";
    public string Contact { get; init; } = "";

    /// <summary>The settings of one channel; all empty when the asset names none.</summary>
    public static ChannelSettings Of(string channel)
    {
        var text = Loader.LoadAsset<TextAsset>(AssetName, null)?.Text;
        var node = text == null ? null : JsonMapper.Parse(text)?[Section]?[channel];
        return node is JsonObject ? JsonMapper.ToObject<ChannelSettings>(node) ?? new ChannelSettings() : new ChannelSettings();
    }
}
