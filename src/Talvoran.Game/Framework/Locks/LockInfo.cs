namespace Talvoran.Game.Framework.Locks;

/// <summary>One named cooldown; "" as its name while the record waits for reuse.</summary>
public sealed class LockInfo
{
    public string lockName = "";
    public float endtime;
    public bool isUnScaletime;
}
