/*
 * Checks how pooled objects are handed out, handed back and destroyed. Get and GetAsync take an
 * idle object of the pool or else load a copy through a registered callback, and Set makes the
 * object idle again. The pools and callbacks are static, so each test runs inside Scenario.Run and
 * registers a loader before its first Get. The Templates helper does this for most of them and
 * returns the list of loaded paths, from which a test can count real loads.
 */
using Talvoran.Game.Framework.Pools;

namespace Talvoran.Tests.Framework.Pools;

public class PoolerManagerTests
{
    [Fact]
    public void Idle_objects_are_handed_out_oldest_first_before_a_fresh_copy_is_loaded() => Scenario.Run(_ =>
    {
        var loads = Templates("spark");
        var a = PoolerManager.Get("spark");
        var b = PoolerManager.Get("spark");
        // The order of these two Set calls decides the order of reuse: a was handed back first and
        // must come out first.
        PoolerManager.Set(a);
        PoolerManager.Set(b);

        Assert.Same(a, PoolerManager.Get("spark"));
        Assert.Same(b, PoolerManager.Get("spark"));
        var fresh = PoolerManager.Get("spark");
        Assert.NotSame(a, fresh);
        Assert.NotSame(b, fresh);
        // Five Get calls cause three loads, for a, b and fresh; the two reuses never reach the
        // loader.
        Assert.Equal(["spark", "spark", "spark"], loads);
    });

    [Fact]
    public void An_object_handed_back_twice_is_handed_out_once() => Scenario.Run(_ =>
    {
        Templates("spark");
        var spark = PoolerManager.Get("spark");
        PoolerManager.Set(spark);
        PoolerManager.Set(spark);

        Assert.Same(spark, PoolerManager.Get("spark"));
        // If the second Set had queued the object again, this Get would give two holders the same
        // object.
        Assert.NotSame(spark, PoolerManager.Get("spark"));
    });

    [Fact]
    public void An_idle_object_destroyed_by_someone_else_is_skipped() => Scenario.Run(_ =>
    {
        Templates("spark");
        var (a, b) = (PoolerManager.Get("spark"), PoolerManager.Get("spark"));
        PoolerManager.Set(a);
        PoolerManager.Set(b);
        // As the oldest idle object, a would be next in turn, so the pool has to notice that it is
        // dead and move on to b.
        a.DestroyNow();

        Assert.Same(b, PoolerManager.Get("spark"));
    });

    [Fact]
    public void A_pool_can_load_another_asset_and_names_what_it_hands_out_after_itself() => Scenario.Run(_ =>
    {
        var loads = Templates("glow");
        // The first argument names the pool and the object, the second the asset to load, which is
        // why "hit" never appears among the loads.
        var go = PoolerManager.Get("hit", "glow");

        Assert.Equal(("hit", true, null), (go.Name, go.ActiveSelf, go.Parent));
        Assert.Equal(["glow"], loads);
    });

    [Fact]
    public void Handing_back_parks_the_object_under_the_pool_root_unless_asked_not_to() => Scenario.Run(player =>
    {
        Templates("spark");
        var kept = PoolerManager.Get("spark");
        var left = PoolerManager.Get("spark");
        var holder = new SceneObject("holder");
        // Given a parent of its own, left can show that cache: false switches it off but does not
        // move it.
        left.SetParent(holder);
        PoolerManager.Set(kept);
        PoolerManager.Set("spark", left, cache: false);

        Assert.Equal((PoolerManager.Root, false), (kept.Parent, kept.ActiveSelf));
        Assert.Equal((holder, false), (left.Parent, left.ActiveSelf));
        // The asynchronous path draws on the same idle objects as the synchronous one. The object
        // is switched on again but stays under the pool root until the caller moves it.
        var again = player.Await(PoolerManager.GetAsync("spark"));
        Assert.Equal((kept, PoolerManager.Root, true), (again, again.Parent, again.ActiveSelf));
    });

    [Fact]
    public void Nothing_to_load_gives_null_from_the_core_and_a_failure_from_get() => Scenario.Run(_ =>
    {
        // The loader does return something here, but a TextAsset is no SceneObject, so it counts
        // as nothing loaded: GetObject answers null and Get throws.
        PoolerManager.OnLoad((_, _) => new TextAsset([]));
        Assert.Null(PoolerManager.GetObject<SceneObject>("text", null, null));
        Assert.Null(PoolerManager.GetObject<SceneObject>("", null, null));
        Assert.Throws<InvalidOperationException>(() => PoolerManager.Get("text"));
    });

    [Fact]
    public void Clearing_destroys_idle_objects_and_with_everything_also_those_handed_out() => Scenario.Run(_ =>
    {
        Templates("spark");
        var (idle, out1) = (PoolerManager.Get("spark"), PoolerManager.Get("spark"));
        PoolerManager.Set(idle);

        PoolerManager.Clear("spark");
        Assert.Equal((false, true), (idle.IsAlive, out1.IsAlive));
        // A pool must stay usable after Clear; this pair also leaves an idle object behind, so
        // Dispose meets both an idle one and out1, which was never handed back.
        PoolerManager.Set(PoolerManager.Get("spark"));
        PoolerManager.Dispose();
        Assert.False(out1.IsAlive);
    });

    private static List<string> Templates(params string[] names)
    {
        var loads = new List<string>();
        // Both loaders share one template for each name; a name not listed gives null, as a
        // missing asset would.
        var templates = names.ToDictionary(name => name, SceneObject.CreateTemplate);
        PoolerManager.OnLoad((path, _) =>
        {
            loads.Add(path);
            return templates.GetValueOrDefault(path);
        });
        PoolerManager.OnLoadAsync(async (path, _) =>
        {
            // The wait makes the load finish in a later frame, so callers are tested against a
            // task that is still pending.
            await Wait.Frames(1);
            loads.Add(path);
            return templates.GetValueOrDefault(path);
        });
        return loads;
    }
}
