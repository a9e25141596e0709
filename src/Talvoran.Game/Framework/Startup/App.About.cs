namespace Talvoran.Game.Framework.Startup;

/// <summary>The fixed facts about the game that its screens show.</summary>
public sealed partial class App
{
    private const string PrivacyPath = "/public/ornel.html";

    private static readonly string BuiltInAgeTip = string.Concat(
        "1）本游戏是一款策略塔防类游戏，适用于年满12周岁及以上的用户，建议未成年人在家长监护下使用游戏产品。",
        "\n        \n",
        "2）本游戏基于架空的故事背景和幻想世界观，剧情简单且积极向上，没有基于真实历史和现实事件的改编内容。游戏玩法基于一定难度的思维判断，游戏中没有基于文字和语音的陌生人社交系统。",
        "\n\n",
        "3）本游戏中有用户实名认证系统，认证为未成年人的用户将接受以下管理：",
        "\n",
        "游戏中无收费内容。未成年人用户仅可在周五、周六、周日和法定节假日的20至21时进入游戏。",
        "\n\n",
        "4）本游戏以策略塔防为核心玩法，有助于锻炼玩家独立思考和分析解决问题的能力，提升用户思维判断能力。");

    public string AppName => "Talvoran";

    /// <summary>The age rating; a publisher's own text, when its channel gives one, comes first.</summary>
    public string AgeTipText => AgeTipOfChannel is { Length: > 0 } text ? text : BuiltInAgeTip;

    /// <summary>Served by the account centre of the chosen environment.</summary>
    public string PrivacyUrl => AppSettings.userCenter + PrivacyPath;

    public string QQGroup => "617204385";

    public string QQCode => "Kr7wQ2mZ_tVb9xLp-4nHc8sYdE3gUf6J";

    /// <summary>The publisher's text on its channel, outside a developer's run; null where none is asked for.</summary>
    public static Func<string>? FetchAgeLimitTips { get; set; }

    private string? AgeTipOfChannel =>
        channelID == ChannelID.Miravel && !EditorExtension.isEditor ? FetchAgeLimitTips?.Invoke() : null;
}
