using System.Reflection;
using System.Runtime.CompilerServices;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI;

/// <summary>
/// Every view class of the game, met where the game itself opens it: in the pictures of ./dev screens, each of which
/// brings a fresh game into a state worth seeing. A class that no picture opens fails, so a new screen comes with its shot.
/// </summary>
public class EveryViewTests
{
    // View classes that no picture opens yet. Give each a shot and take it off; the test fails on one that a picture opens.
    private static readonly string[] NotPicturedYet = [];

    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Each picture is brought about once, for both tests.
    private static readonly Lazy<Dictionary<string, (List<string> Seen, List<string> Faults, List<string> Dead, List<string> Spills)>> Audits = new(() =>
        GameShots().ToDictionary(shot => shot.Name, shot => Scenario.Get(player =>
        {
            shot.Show(player);
            return Audit();
        })));

    public static TheoryData<string> Shots() => [.. GameShots().Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Shots))]
    public void Every_view_on_the_picture_has_every_field_bound_and_every_picture_and_glyph(string name) =>
        Assert.Empty(Audits.Value[name].Faults);

    [Theory]
    [MemberData(nameof(Shots))]
    public void Every_button_on_the_picture_does_something_unless_its_component_marks_it_as_decoration(string name) =>
        Assert.Empty(Audits.Value[name].Dead);

    // The pictures include each screen with its lists as full as play makes them (FullListShots).
    [Theory]
    [MemberData(nameof(Shots))]
    public void No_list_on_the_picture_shows_an_item_outside_its_own_rectangle(string name) =>
        Assert.True(Audits.Value[name].Spills.Count == 0, string.Join("\n", Audits.Value[name].Spills));

    [Fact]
    public void Every_view_class_with_widget_fields_is_opened_by_some_picture()
    {
        var seen = Audits.Value.Values.SelectMany(audit => audit.Seen).ToHashSet();
        var unseen = typeof(UIComponent).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsSubclassOf(typeof(UIComponent)))
            .Where(type => RequiredFields(type).Any() && !seen.Contains(type.FullName!)).Select(type => type.Name);
        Assert.True(NotPicturedYet.Order().SequenceEqual(unseen.Order()), "Not pictured: " + string.Join(", ", unseen.Order()));
    }

    // The pictures of the game's own screens; those of bare components and widgets open no view class.
    private static IEnumerable<Shot> GameShots() => IShotList.All(typeof(Shot).Assembly.GetTypes())
        .Where(shot => !shot.Name.StartsWith("components/", StringComparison.Ordinal) && !shot.Name.StartsWith("widgets/", StringComparison.Ordinal));

    // The class objects bound to what is on the interface now: shown screens, and pooled parts riding in their widgets.
    private static (List<string> Seen, List<string> Faults, List<string> Dead, List<string> Spills) Audit()
    {
        var views = new List<UIComponent>();
        foreach (var shown in UIManager.ShowingViews)
            if (UIManager.GetViewClass<UIComponent>(shown.Name) is { } screen) views.Add(screen);
        Collect(UiRoot.Instance, views);
        var faults = new List<string>();
        var dead = new List<string>();
        foreach (var view in views.Distinct())
        {
            var type = view.GetType();
            var source = view.view.Source ?? view.view.Name;
            faults.AddRange(RequiredFields(type).Where(field => field.GetValue(view) == null)
                .Select(field => $"{type.Name} on {source}: no child '{field.Name}'"));
            faults.AddRange(WidgetAudit.MissingArt(view.view).Select(fault => $"{type.Name} on {source}: {fault}"));
            dead.AddRange(WidgetAudit.DeadButtons(view.view).Select(fault => $"{type.Name} on {source}: {fault}"));
        }
        return ([.. views.Select(view => view.GetType().FullName!).Distinct()], [.. faults.Distinct()], [.. dead.Distinct()],
            [.. WidgetAudit.SpillingLists(UiRoot.Instance)]);
    }

    private static void Collect(Widget widget, List<UIComponent> views)
    {
        if (widget.Data is UIComponent bound) views.Add(bound);
        if (widget is Panel panel)
            foreach (var child in panel.Children) Collect(child, views);
    }

    // The fields that binding fills, children, page switches and transitions of the class and its bases, but those
    // that a component may leave empty.
    private static IEnumerable<FieldInfo> RequiredFields(Type type)
    {
        for (var at = type; at != null && at != typeof(object); at = at.BaseType)
            foreach (var field in at.GetFields(Fields))
                if (IsBound(field) && !field.IsDefined(typeof(OptionalChildAttribute)) && !field.IsDefined(typeof(CompilerGeneratedAttribute)))
                    yield return field;
    }

    private static bool IsBound(FieldInfo field) =>
        field.FieldType.IsAssignableTo(typeof(Widget)) || field.FieldType == typeof(PageSwitch) || field.FieldType == typeof(Transition);
}
