using Talvoran.Game.Config.Tables;
using Talvoran.Game.Framework.Assets;

namespace Talvoran.Game.Framework.Models;

/// <summary>Connects the configuration tables to the asset loader: a table reads the text asset named after it.</summary>
public class ConfigModel : BaseModel
{
    /// <summary>Made once, so that every table holds the same function across log-outs.</summary>
    private static readonly Func<string, string> LoadTable = name =>
        Loader.LoadAsset<TextAsset>(name, null)?.Text
        ?? throw new InvalidOperationException($"The asset catalogue has no table '{name}'.");

    /// <summary>The function that the tables load through; null until the model is first initialised.</summary>
    public static Func<string, string>? loadFunc { get; private set; }

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        SetConfigsLoadFunc(LoadTable);
    }

    protected override void RemoveListeners() => base.RemoveListeners();

    /// <summary>Hands the load function to every table that the client reads; tables already read stay as they are.</summary>
    public void SetConfigsLoadFunc(Func<string, string> function)
    {
        loadFunc = function;
        ConfigTables.SetLoadFunc(function);
    }
}
