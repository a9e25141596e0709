namespace Talvoran.Game.Lobby.Main;

/// <summary>A stage number as chapter and stage, three stages a chapter: minion, elite, boss.</summary>
public static class StageLabel
{
    public const string Minion = "关卡-小怪";
    public const string Elite = "关卡-精英";
    public const string Boss = "关卡-Boss";
    private const int StagesPerChapter = 3;

    public static (int Chapter, int Stage) Of(int number)
    {
        var stage = number % StagesPerChapter;
        return ((number + 2) / StagesPerChapter, stage == 0 ? StagesPerChapter : stage);
    }

    public static string Icon(int stage) => stage switch
    {
        1 => Minion,
        2 => Elite,
        _ => Boss,
    };
}
