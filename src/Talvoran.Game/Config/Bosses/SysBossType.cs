namespace Talvoran.Game.Config.Bosses;

/// <summary>A boss kind: a combination of boss skills.</summary>
public sealed class SysBossType
{
    public int sysId;

    /// <summary>The skill ids in order, each as "_" and the id, joined without separator.</summary>
    public string? key;

    public List<int>? skills;

    /// <summary>The number of skills; also picks the popup's background.</summary>
    public int skillNum;

    /// <summary>The key of a list of skills, as the battle builds it to find a boss's kind.</summary>
    public static string KeyOf(IEnumerable<int> skills) => string.Concat(skills.Select(skill => "_" + skill));
}
