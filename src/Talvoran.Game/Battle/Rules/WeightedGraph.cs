namespace Talvoran.Game.Battle.Rules;

/// <summary>A graph that a path search walks: step costs and the neighbours of a place.</summary>
public interface WeightedGraph<L>
{
    double Cost(L a, L b);

    IEnumerable<L> Neighbors(L id);
}
