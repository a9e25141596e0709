namespace Talvoran.Game.Net.Endpoints;

public enum RankType
{
    Power = 1,
}
