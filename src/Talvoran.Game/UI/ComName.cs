/*
 * Holds the strings by which code asks for interface components, so that a dialog opens and closes
 * under one spelling: ConfirmView, for example, passes the same constant to UIManager.ShowView and
 * to UIManager.CloseView. The popups and the toast pass theirs twice to
 * GetGComponentAndBindComponent, as two separate arguments. The values are compile-time constants,
 * so attribute arguments can use them, and an assembly built against them keeps the old text until
 * it is rebuilt. A constant may be renamed freely in code, but its value has to change together
 * with the content.
 */
namespace Talvoran.Game.UI;

/// <summary>The component names of the packages, letter for letter: code and content meet on these.</summary>
public sealed class ComName
{
    /// <summary>
    /// Names the toast, of which TipView asks for one per message. It is easily confused with
    /// TipWindow, the one-button message window, and TipConfirm, the explaining popup that is kept
    /// in a static field and reused.
    /// </summary>
    public const string Label_Tip = "标签-弹出提示";
    public const string Loading = "组件-加载界面";
    public const string TCPLoading = "TCPLoading";
    public const string AssetLoading = "组件-加载界面-资源";
    public const string GMWindow = "GMWindow";
    public const string Confirm = "组件-确认窗口";
    public const string TipWindow = "组件-提示窗口";
    public const string Setting = "组件-设置";
    public const string Exit = "组件-出口";
    public const string SingleConfirm = "按钮_提示按钮框";
    /// <summary>
    /// The parentheses are full-width characters and belong to the name; ASCII ones would make it a
    /// different string.
    /// </summary>
    public const string ADConfirm = "按钮_提示按钮框（广告）";
    public const string Lab_Get = "标签-获得资源";
    public const string Lab_ProbeTip = "标签-探索提示";
    public const string Lab_Damage = "标签-造成伤害";
    public const string Lab_RestoreHp = "标签-生命回复";
    public const string FourConfirm = "组件-选择下一区域";
    public const string ScrollConfirm = "组件-卷轴操作";
    public const string EquipConfirm = "组件-装备操作";
    public const string ScrollStoreConfirm = "组件-卷轴商店";
    public const string EquipStoreConfirm = "组件-装备商店";
    public const string TipConfirm = "标签-概率提示";
    public const string VipDesc = "组件-VIP等级描述";
    public const string ArenaRankLook = "组件-竞技场排行榜查看";
    public const string LuckRankLook = "组件-欧气榜结果";
    public const string GemHandle = "组件-宝石操作";
    public const string FightBatteryInfo = "组件-战斗炮台操作";
    public const string PopTipTitleAndTypeAndDesc = "组件-弹出提示";
    public const string UpdateApp = "组件-更新界面";
    public const string Login = "Login";
    public const string LoginQuil = "LoginQuil";
    public const string SignIn = "SignIn";
    public const string Password = "Password";
    public const string AgeTip = "AgeTip";
    public const string BindAccount = "BindAccount";
    public const string Main = "Main";
    public const string Menu = "Menu";
    public const string Code = "Code";
    public const string Ball = "Ball";
    public const string ChangeHeroName = "ChangeHeroName";
    public const string Email = "Email";
    public const string ChangeName = "ChangeName";
    public const string Rank = "Rank";
    public const string MakeUp = "MakeUp";
    public const string WeekSignIn = "WeekSignIn";
    public const string NoticeList = "NoticeList";
    public const string Notice = "Notice";
    public const string Achi = "Achi";
    public const string Fight = "Fight";
    public const string FightSetting = "FightSetting";
    public const string Rune = "Rune";
    public const string AdReward = "AdReward";
    public const string GameOver = "GameOver";
    public const string GemSelect = "GemSelect";
    public const string Treasure = "Treasure";
    public const string FightRank = "FightRank";

    // Not a name of the packages' screens: the version label and the two cells of this folder.
    public const string Version = "Version";
    public const string ResourceItem = "组件-资源格子";
    public const string RedPoint = "标签-红点";
    public const string FlyIcon = "飞行-基础";

    /// <summary>
    /// Private, so that no outside code can create an instance of a class that holds only
    /// constants.
    /// </summary>
    private ComName()
    {
    }
}
