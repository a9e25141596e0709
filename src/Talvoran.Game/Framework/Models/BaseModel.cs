using System.Text.Json.Nodes;

namespace Talvoran.Game.Framework.Models;

/// <summary>
/// A player-side model, made once by <see cref="GameModel"/>. Every <see cref="Init"/> removes and re-adds its listeners,
/// and a model resets its state in <see cref="RegisterListeners"/>.
/// </summary>
public class BaseModel
{
    protected bool isReg;

    public virtual void Init()
    {
        if (isReg) RemoveListeners();
        RegisterListeners();
    }

    /// <summary>Overrides call this first.</summary>
    protected virtual void RegisterListeners()
    {
        GameModel.AutoBindModel(this);
        isReg = true;
    }

    /// <summary>Overrides call this first.</summary>
    protected virtual void RemoveListeners() => isReg = false;

    protected T GetModel<T>() where T : BaseModel => GameModel.Get<T>();

    protected JsonNode? MergeData(JsonNode? source, JsonNode? target) => GameModel.MergeData(source, target);

    protected void AutoOverried(object? target, string json) => GameModel.AutoOverried(target, json);

    protected void AutoOverried(object? target, JsonNode? data) => GameModel.AutoOverried(target, data);
}
