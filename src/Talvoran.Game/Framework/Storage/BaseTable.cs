namespace Talvoran.Game.Framework.Storage;

/// <summary>A record of the local store; an id of 0 has not been given yet.</summary>
public class BaseTable
{
    public int id;

    public void Save() => DBManager.Sava(this);
}
