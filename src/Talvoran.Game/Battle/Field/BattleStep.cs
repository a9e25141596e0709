namespace Talvoran.Game.Battle.Field;

/// <summary>The fixed battle step: what one frame is worth at battle speed 1, whatever the frame really took.</summary>
public static class BattleStep
{
    public const float Seconds = 0.0167f;
}
