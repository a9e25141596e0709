namespace Talvoran.Server.Tables;

/// <summary>One pair of a flat reward or price list: so much of one resource.</summary>
internal readonly record struct Reward(int SysId, int Num)
{
    /// <summary>The complete pairs of a flat list; a last id without an amount is ignored.</summary>
    public static IReadOnlyList<Reward> Pairs(IReadOnlyList<int>? flat)
    {
        if (flat is null) return [];
        var pairs = new List<Reward>(flat.Count / 2);
        for (var i = 0; i + 1 < flat.Count; i += 2) pairs.Add(new Reward(flat[i], flat[i + 1]));
        return pairs;
    }
}
