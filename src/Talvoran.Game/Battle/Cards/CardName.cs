namespace Talvoran.Game.Battle.Cards;

/// <summary>The components of the info cards and their entries, letter for letter as the packages name them.</summary>
public static class CardName
{
    public const string BatteryInfo = "组件-炮台信息";
    public const string BatteryProperty = "标签-炮台属性";
    public const string GemInfo = "组件-宝石描述";
    public const string EquipInfo = "组件-成品描述";
    public const string ItemInfo = "组件-道具描述";
    public const string StorePro = "组件-概率公式";
    public const string EnemyInfo = "组件-敌人信息";
    public const string SkillInfo = "组件-技能描述";
    public const string RuneInfo = "组件-符文信息";

    public const string StageMinion = "Common/关卡-小怪";
    public const string StageElite = "Common/关卡-精英";
    public const string StageBoss = "Common/关卡-Boss";
    public const string TurretIcon = "Common/炮塔-";
    public const string SkillIcon = "Common/通用-技能-";
    public const string TierBack = "Common/通用-道具背景-";
    public const string RuneFrame = "Common/RuneIcon_Frame_";
    public const string Gold = "Common/Icon_Gold";

    /// <summary>A picture of the package "Common" by its table name; empty for none.</summary>
    public static string Common(string? icon) => string.IsNullOrEmpty(icon) ? "" : "Common/" + icon;
}
