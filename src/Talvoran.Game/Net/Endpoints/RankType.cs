namespace Talvoran.Game.Net.Endpoints;

/// <summary>Which leaderboard to ask the server for.</summary>
public enum RankType
{
    Power = 1,
}
