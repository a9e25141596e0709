namespace Talvoran.Game.Framework.Collections;

/// <summary>Conveniences on scene objects, which are their own transforms.</summary>
public static class ExtensionMethod
{
    /// <summary>The object's component of the kind, added first when it has none.</summary>
    public static T AddMissComponent<T>(this SceneObject sceneObject) where T : SceneComponent, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>
    /// The component of the kind on the descendant at <paramref name="path"/>, or on the object itself for no path.
    /// </summary>
    public static T? FindCommpent<T>(this SceneObject transform, string? path) where T : class =>
        Found(transform, path)?.GetComponent<T>();

    /// <summary>The same, with the component kind given by its class name.</summary>
    public static SceneComponent? FindCommpent(this SceneObject transform, string? path, string type) =>
        Found(transform, path)?.Components.FirstOrDefault(component => component.GetType().Name == type);

    public static void RentrnToZero(this SceneObject transform)
    {
        transform.LocalRotation = Vector3.Zero;
        transform.LocalPosition = Vector3.Zero;
    }

    private static SceneObject? Found(SceneObject transform, string? path) =>
        string.IsNullOrEmpty(path) ? transform : transform.Find(path);
}
