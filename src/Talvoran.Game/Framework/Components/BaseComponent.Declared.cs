/*
 * Reflects over a component class once and caches which hooks it overrides, so that AddAdapater
 * attaches relays only for those.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Talvoran.Game.Framework.Components;

public partial class BaseComponent
{
    /// <summary>Which per-frame and contact hooks a class overrides, found once per class.</summary>
    private sealed record Declared(bool Tick, bool LateTick, bool FixedTick, bool[] Overlap, bool[] Contact)
    {
        private static readonly ConcurrentDictionary<Type, Declared> Known = new();

        /// <summary>
        /// AddAdapater reads both arrays by position, 0 for enter, 1 for stay and 2 for exit, so
        /// the order of the names must not change.
        /// </summary>
        public static Declared Of(Type type) => Known.GetOrAdd(type, static type => new Declared(
            Overrides(type, nameof(Tick)),
            Overrides(type, nameof(LateTick)),
            Overrides(type, nameof(FixedTick)),
            [.. new[] { nameof(OnOverlapEnter), nameof(OnOverlapStay), nameof(OnOverlapExit) }.Select(hook =>
                Overrides(type, hook, typeof(SceneObject)))],
            [.. new[] { nameof(OnContactEnter), nameof(OnContactStay), nameof(OnContactExit) }.Select(hook =>
                Overrides(type, hook, typeof(Contact)))]));

        /// <summary>
        /// The lookup finds the most derived version, so an override inherited from a class in
        /// between counts as well.
        /// </summary>
        private static bool Overrides(Type type, string hook, params Type[] parameters) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters)?.DeclaringType
                is { } owner && owner != typeof(BaseComponent);
    }
}
