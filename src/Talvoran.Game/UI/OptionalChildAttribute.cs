namespace Talvoran.Game.UI;

/// <summary>A bound field that a component may leave empty; every other widget field must find its child.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalChildAttribute : Attribute;
