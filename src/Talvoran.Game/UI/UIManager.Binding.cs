using System.Reflection;

namespace Talvoran.Game.UI;

public static partial class UIManager
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Page switches, transitions and direct children of the component into the target's fields of the same names.</summary>
    public static void AutoBindGObject(object target, Panel? gcom)
    {
        if (gcom == null) return;
        var type = target.GetType();
        foreach (var pages in gcom.Pages)
            if (FindFieldInfo(type, pages.Name) is { } field && field.FieldType == typeof(PageSwitch)) field.SetValue(target, pages);
        foreach (var transition in gcom.Transitions)
            if (FindFieldInfo(type, transition.Name) is { } field && field.FieldType == typeof(Transition)) field.SetValue(target, transition);
        foreach (var child in gcom.Children)
        {
            if (FindFieldInfo(type, child.Name) is not { } field) continue;
            try
            {
                field.SetValue(target, child);
            }
            catch (ArgumentException error)
            {
                Log.Error("转换失败:" + field.Name + error.Message);
            }
        }
    }

    /// <summary>The instance field of that name, public or not, of the type or the nearest base that declares one.</summary>
    public static FieldInfo? FindFieldInfo(Type type, string fieldName)
    {
        for (var at = type; at != null; at = at.BaseType)
            if (at.GetField(fieldName, InstanceFields) is { } field) return field;
        return null;
    }
}
