using Talvoran.Game.Battle.Rules;

namespace Talvoran.Tests.Battle.Rules;

/// <summary>The battle screen as the rule tests see it: what the rules asked of it, in order.</summary>
internal sealed class ScreenLog(IReadOnlyList<int> roleRunes) : IFightScreen
{
    public List<string> Calls { get; } = [];

    public IReadOnlyList<int> RoleRunes => roleRunes;

    public AttackType AttackType { get; set; } = AttackType.攻击少血怪;

    public void ShowGemSelectView(int type) => Calls.Add("gem choice " + type);

    public void CreateDrop(int dropType, int gemSysId) => Calls.Add($"drop {dropType} {gemSysId}");

    public void CreateDrops(int coins) => Calls.Add($"coins {coins}");
}
