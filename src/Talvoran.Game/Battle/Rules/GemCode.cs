namespace Talvoran.Game.Battle.Rules;

/// <summary>Answers of using an inventory slot on a turret, and of its preview while dragging.</summary>
public static class GemCode
{
    /// <summary>A recipe made, or an item used.</summary>
    public const int Used = 1;

    public const int Socketed = 2;
    public const int SlotsFull = -1;
    public const int NotInSlot = -2;
    public const int Unknown = -3;
    public const int Duplicate = -4;
    public const int NothingToActOn = -5;
    public const int DiceNeedsEmptySlots = -6;
    public const int CannotCombine = -7;
    public const int SameFetter = -8;

    public const int PreviewSocket = 3;
    public const int PreviewCombine = 4;
    public const int PreviewUnsocket = 5;
    public const int PreviewRecast = 6;
    public const int PreviewCopy = 7;
    public const int PreviewRefused = -1;

    /// <summary>No recipe, or its result may not go where it would.</summary>
    public const int PreviewNoRecipe = -2;
}
