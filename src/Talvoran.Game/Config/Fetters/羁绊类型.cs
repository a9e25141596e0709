namespace Talvoran.Game.Config.Fetters;

/// <summary>The fetter ids: five dinosaur fetters and seven special ones.</summary>
public static class 羁绊类型
{
    public const int 霸王龙 = 1;
    public const int 翼龙 = 2;
    public const int 迅猛龙 = 3;
    public const int 雷龙 = 4;
    public const int 三角龙 = 5;
    public const int 变形师 = 11;
    public const int 爆破组 = 12;
    public const int 储钱罐 = 13;
    public const int 挑战者 = 14;
    public const int 陷阱大师 = 15;
    public const int 机关枪 = 16;
    public const int 结冰使 = 17;
}
