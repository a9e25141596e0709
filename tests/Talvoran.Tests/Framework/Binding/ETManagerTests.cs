/*
 * ETManager fills the fields of an object from the children of a scene object that bear the same
 * names, with tags for arrays and dictionaries, and keeps one entity for each type and key. The
 * binding tests build a small tree, bind it to an Effect and compare the fields. The entity test
 * reads the order of the life cycle from the hooks that Trap records. A last test covers
 * SerializeDictionary, which looks up its entries by key or by object name.
 */
using Talvoran.Game.Framework.Binding;
using Talvoran.Game.Framework.Components;

namespace Talvoran.Tests.Framework.Binding;

// The fields below are filled by the binder only.
#pragma warning disable CS0649

public class ETManagerTests
{
    [Fact]
    public void Children_fill_same_named_fields_of_the_class_and_its_bases_the_last_of_a_name_winning() => Scenario.Run(_ =>
    {
        var effect = new SceneObject("effect");
        new SceneObject("core", effect);
        var second = new SceneObject("core", effect);
        var glow = new SceneObject("glow", effect).AddComponent<Marker>();
        // No field has this name; the binder has to pass over such a child without failing.
        new SceneObject("unbound", effect);
        var target = new Effect();

        ETManager.AutoBindSceneObject(target, effect);

        // The field is private and declared in the base class, so the search must go up through
        // the base types.
        Assert.Same(second, target.Core);
        Assert.Same(glow, target.glow);
    });

    [Fact]
    public void A_child_tagged_array_fills_arrays_and_lists_in_child_order() => Scenario.Run(_ =>
    {
        var pad = new SceneObject("pad");
        var slots = new SceneObject("slots", pad) { Tag = ETManager.arrayTag };
        var parts = Enumerable.Range(0, 3).Select(i => new SceneObject($"slot{i}", slots)).ToList();
        var marks = new SceneObject("marks", pad) { Tag = ETManager.arrayTag };
        new SceneObject("a", marks).AddComponent<Marker>();
        // This child has no Marker. The list keeps a null in its place, so positions still match
        // the order of the children.
        new SceneObject("b", marks);
        // A tagged child with no children of its own gives an empty list rather than leaving the
        // field null.
        new SceneObject("empty", pad) { Tag = ETManager.arrayTag };
        var target = new Effect();

        ETManager.AutoBindSceneObject(target, pad);

        Assert.Equal(parts, target.slots!);
        Assert.Equal(2, target.marks!.Count);
        Assert.NotNull(target.marks[0]);
        Assert.Null(target.marks[1]);
        Assert.Empty(target.empty!);
    });

    [Fact]
    public void A_child_tagged_dictionary_keeps_the_first_of_a_name_and_warns_of_the_rest() => Scenario.Run(player =>
    {
        var holder = new SceneObject("holder");
        var map = new SceneObject("map", holder) { Tag = ETManager.dictionaryTag };
        var first = new SceneObject("a", map);
        // The unnamed child and the second "a" are both left out of the dictionary, and each
        // brings a warning of its own.
        new SceneObject("", map);
        new SceneObject("a", map);
        var b = new SceneObject("b", map);
        var target = new Effect();

        ETManager.AutoBindSceneObject(target, holder);

        Assert.Equal(new Dictionary<string, SceneObject> { ["a"] = first, ["b"] = b }, target.map);
        // The two log texts say that an unnamed child, and one with a repeated name, cannot be
        // loaded into the dictionary.
        Assert.Contains("未命名,无法载入字典", player.LogText.ToString());
        Assert.Contains("名称重复，无法载入字典", player.LogText.ToString());
    });

    [Fact]
    public void A_child_without_the_component_leaves_the_field_as_it_was() => Scenario.Run(_ =>
    {
        var effect = new SceneObject("effect");
        // The name matches the field but the child has no Marker, so the value set beforehand must
        // stay and not turn into null.
        new SceneObject("glow", effect);
        var kept = new SceneObject("old").AddComponent<Marker>();
        var target = new Effect { glow = kept };

        ETManager.AutoBindSceneObject(target, effect);

        Assert.Same(kept, target.glow);
    });

    [Fact]
    public void Entities_are_made_once_per_key_shown_under_the_root_and_disposed_when_hidden() => Scenario.Run(player =>
    {
        ETManager.Init();
        var shown = ETManager.ShowEntity<Trap>("");
        // An empty key and a null key mean the same entity, so nothing new is made here.
        var again = ETManager.ShowEntity<Trap>(null);
        Assert.Same(shown, again);
        var made = shown.gameObject!;
        Assert.Equal((typeof(Trap).FullName, ETManager.root, true), (made.Name, made.Parent, made.ActiveSelf));
        // Reset runs twice, once before the entity is created and again after it is activated, so
        // an override must not count on a finished object.
        Assert.Equal(["reset", "create", "activate", "reset"], shown.Heard);

        ETManager.HideEntity<Trap>("");
        ETManager.HideEntity<Trap>("");
        // The second hide finds nothing to do, so Dispose runs once.
        Assert.Equal(1, shown.Heard.Count(hook => hook == "dispose"));
        // A hidden entity stays registered and can still be fetched, while an unknown key gives
        // null and makes nothing.
        Assert.Same(shown, ETManager.GetEntity<Trap>(""));
        Assert.Null(ETManager.GetEntity<Trap>("other"));

        var pad = new SceneObject("pad");
        var bound = ETManager.BindEntity<Trap>(pad, isAddAdapater: true);
        // Binding the same scene object again returns the first entity and runs no hooks, as the
        // unchanged list below shows.
        Assert.Same(bound, ETManager.BindEntity<Trap>(pad));
        Assert.Equal(["reset", "create", "activate", "reset"], bound.Heard);
        // A bound entity takes the scene object's instance id as its key, written as invariant
        // digits.
        Assert.Equal(pad.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture), bound.entityId);
    });

    [Fact]
    public void A_serialised_dictionary_finds_entries_by_key_or_by_their_object_name() => Scenario.Run(_ =>
    {
        var holder = new SceneObject("holder");
        var named = new SceneObject("named");
        var listed = new SceneObject("listed");
        var dictionary = holder.AddComponent<SerializeDictionary>();
        // The first entry has an empty key and is found by the name of its object, the second by
        // its key.
        dictionary.Values = [new StructObject { Key = "", Value = named }, new StructObject { Key = "key", Value = listed }];

        Assert.Same(named, dictionary.GetValue("named"));
        Assert.Same(listed, dictionary.Get<SceneObject>("key"));
        // A value that is not of the requested type gives null, just as a missing key does.
        Assert.Null(dictionary.Get<TextAsset>("key"));
        Assert.Null(dictionary.GetValue("missing"));
    });

    private sealed class Marker : SceneComponent;

    private class EffectBase
    {
        /// <summary>
        /// Reflection on the derived type does not return private fields of a base class, which
        /// makes this field the test for the walk up the bases.
        /// </summary>
        private SceneObject? core;

        public SceneObject? Core => core;
    }

    private sealed class Effect : EffectBase
    {
        public Marker? glow;
        public SceneObject[]? slots;
        public List<Marker?>? marks;
        public List<SceneObject>? empty;
        public Dictionary<string, SceneObject>? map;
    }

    private sealed class Trap : ETComponent
    {
        /// <summary>
        /// Keeps the hooks in the order they ran, repeats included, so the tests can check both
        /// sequence and count.
        /// </summary>
        public List<string> Heard { get; } = [];

        public override void Reset() => Heard.Add("reset");

        public override void Dispose()
        {
            base.Dispose();
            Heard.Add("dispose");
        }

        protected override void OnCreate() => Heard.Add("create");

        protected override void OnActivate() => Heard.Add("activate");
    }
}
