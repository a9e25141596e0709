namespace Talvoran.Game.Framework.Binding;

/// <summary>One named entry of a <see cref="SerializeDictionary"/>.</summary>
public sealed class StructObject
{
    public string Key = "";
    public EngineObject? Value;
}
