namespace Talvoran.Platform.Widgets;

/// <summary>What a transition key moves.</summary>
public enum TweenProperty
{
    Position,
    Size,
    Scale,
    Rotation,
    Alpha,
    Color,

    /// <summary>Selects a page of the component's page switch named by the key's target.</summary>
    Page,
    Visible,
}
