using System.Reflection;
using System.Runtime.CompilerServices;
using Talvoran.Game.UI;
using Talvoran.Platform.Widgets;

namespace Talvoran.Tests.UI;

/// <summary>Every view class of the game, opened on the component it names, as the game opens it.</summary>
public class EveryViewTests
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static TheoryData<string, string, string> Views()
    {
        var views = new TheoryData<string, string, string>();
        foreach (var type in ViewClasses())
            foreach (var binds in type.GetCustomAttributes<BindsToAttribute>())
                views.Add(type.FullName!, binds.PkgName, binds.ComName);
        return views;
    }

    [Fact]
    public void Every_view_class_with_widget_fields_names_its_component()
    {
        var unnamed = ViewClasses().Where(type => RequiredFields(type).Any() && !type.IsDefined(typeof(BindsToAttribute)))
            .Select(type => type.Name);
        Assert.Empty(unnamed);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void A_view_opens_on_its_component_with_every_field_bound_and_every_picture_and_glyph(string className, string pkgName,
        string comName) => Scenario.Started(player =>
    {
        var type = typeof(UIComponent).Assembly.GetType(className)!;
        UIManager.LoadResource(pkgName);
        var open = typeof(UIManager).GetMethod(nameof(UIManager.GetGComponentAndBindComponent))!.MakeGenericMethod(typeof(Panel), type);
        var view = (UIComponent)open.Invoke(null, [UIManager._root, pkgName, comName, null, true])!;
        player.Frames();

        var unbound = RequiredFields(type).Where(field => field.GetValue(view) == null).Select(field => field.Name);
        Assert.Empty(unbound);
        Assert.Empty(WidgetAudit.MissingArt(view.view));
    });

    private static IEnumerable<Type> ViewClasses() =>
        typeof(UIComponent).Assembly.GetTypes().Where(type => type.IsClass && !type.IsAbstract && type.IsSubclassOf(typeof(UIComponent)));

    // The fields that binding fills, children, page switches and transitions of the class and its bases, but those
    // that a component may leave empty.
    private static IEnumerable<FieldInfo> RequiredFields(Type type) => BoundFields(type).Where(field => !field.IsDefined(typeof(OptionalChildAttribute)));

    private static IEnumerable<FieldInfo> BoundFields(Type type)
    {
        for (var at = type; at != null && at != typeof(object); at = at.BaseType)
            foreach (var field in at.GetFields(Fields | BindingFlags.DeclaredOnly).Where(field => !field.IsDefined(typeof(CompilerGeneratedAttribute))))
                if (field.FieldType.IsAssignableTo(typeof(Widget)) || field.FieldType == typeof(PageSwitch) || field.FieldType == typeof(Transition))
                    yield return field;
    }
}
