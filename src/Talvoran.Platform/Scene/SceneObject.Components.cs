/*
 * Keeps a scene object's components in the order they were added and passes events to them.
 * AddComponent attaches a component, and the component's DestroyNow later takes it out through
 * Detach. Messages, overlaps, contacts and pointer events go through Report, which reaches running
 * components only and guards each call, so that one failure does not stop the rest.
 */
using System.Reflection;

namespace Talvoran.Platform.Scene;

public sealed partial class SceneObject
{
    private readonly List<SceneComponent> components = [];

    public IReadOnlyList<SceneComponent> Components => components;

    public T AddComponent<T>() where T : SceneComponent, new() => AddComponent(new T());

    /// <summary>On an active object the component's creation and activation hooks run before this returns.</summary>
    public T AddComponent<T>(T component) where T : SceneComponent
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        components.Add(component);
        // The component is listed before this call, so hooks that run in it already find it
        // through GetComponent.
        component.AttachTo(this);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public SceneComponent? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>Calls the method of that name, taking one string, on every running component that has one.</summary>
    public void SendMessage(string method, string argument) => Report(component =>
        component.GetType()
            .GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)])
            ?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [argument], null));

    public void ReportOverlap(ContactPhase phase, SceneObject other) => Report(component => component.OnOverlap(phase, other));

    public void ReportContact(ContactPhase phase, Contact contact) => Report(component => component.OnContact(phase, contact));

    public void ReportPointer(PointerPhase phase, Vector2 position) => Report(component => component.OnPointer(phase, position));

    internal void Detach(SceneComponent component) => components.Remove(component);

    private void Report(Action<SceneComponent> report)
    {
        // Goes over a copy because a handler may add or destroy components. IsRunning is read just
        // before each call, so a component that an earlier handler stopped is skipped.
        foreach (var component in components.ToArray())
            if (component.IsRunning) GameLoop.Guard(component, report);
    }
}
