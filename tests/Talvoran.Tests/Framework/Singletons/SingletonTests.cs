/*
 * Checks that scene singletons share one persistent root object and that plain singletons are made
 * once. Reading Instance creates the component when needed, on the active root of the scene or on
 * a new one. The scene tests run in a scenario; the thread test touches no scene and runs without
 * one.
 */
using Talvoran.Game.Framework.Singletons;
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Tests.Framework.Singletons;

public class SingletonTests
{
    [Fact]
    public void Every_single_component_sits_on_one_persistent_root_manager() => Scenario.Run(_ =>
    {
        // Asking for a timer brings TimerManager into being, so Sound finds a root already there
        // to join.
        TimerManager.Get(1);
        var sound = Sound.Instance;

        Assert.Same(TimerManager.Instance.SceneObject, sound.SceneObject);
        Assert.Equal(("RootManager", true), (sound.SceneObject.Name, sound.SceneObject.Persistent));
        Assert.Single(World.Roots, root => root.Name == "RootManager");
    });

    [Fact]
    public void An_active_root_manager_of_the_scene_is_taken_and_an_inactive_one_is_not() => Scenario.Run(_ =>
    {
        // The inactive object bears the same name and is made first, so a lookup by name alone
        // could pick it.
        var asleep = new SceneObject("RootManager", active: false);
        var awake = new SceneObject("RootManager");

        Assert.Same(awake, Sound.Instance.SceneObject);
        Assert.Empty(asleep.Components);
    });

    [Fact]
    public void A_destroyed_root_manager_is_made_again_with_a_new_component() => Scenario.Run(player =>
    {
        var first = Sound.Instance;
        first.SceneObject.Destroy();
        // Destroy is given a frame to take effect before Instance is read again.
        player.Frames();

        Assert.NotSame(first, Sound.Instance);
        Assert.True(Sound.Instance.IsAlive);
    });

    [Fact]
    public void A_plain_singleton_is_made_once_even_when_many_threads_ask_first()
    {
        var instances = new System.Collections.Concurrent.ConcurrentBag<Counter>();
        Parallel.For(0, 64, _ => instances.Add(TSingleton<Counter>.Instance));
        // Counter does not override equality, so Distinct compares references and one remaining
        // entry means that all 64 reads got the same object.
        Assert.Single(instances.Distinct());
        Assert.NotSame(TSingleton<Counter>.Instance, HTSingleton<Counter>.Instance);
    }

    private sealed class Sound : MonoSingleton<Sound>;

    private sealed class Counter;
}
