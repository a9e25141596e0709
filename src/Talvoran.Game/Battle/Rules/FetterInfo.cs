namespace Talvoran.Game.Battle.Rules;

/// <summary>A fetter and the number of its pieces in the run.</summary>
public struct FetterInfo
{
    public int id;
    public int num;

    public override readonly string ToString() => $"fetter {id} × {num}";

    public FetterInfo(int i, int n)
    {
        id = i;
        num = n;
    }
}
