namespace Talvoran.Game.Framework.Assets;

/// <summary>Loads a scene by name.</summary>
public static class SceneMgr
{
    /// <summary>Fire and forget; <paramref name="cb"/> runs once the new scene is in place.</summary>
    public static void ShowScene(string name, Action? cb) => Show(name, cb).Forget();

    private static async Task Show(string name, Action? cb)
    {
        await World.LoadScene(name);
        cb?.Invoke();
    }
}
