namespace Talvoran.Game.UI;

public static partial class UIManager
{
    private static string TagOrDefault(string? tag) => string.IsNullOrEmpty(tag) ? UIComponent.DefaultTag : tag;

    /// <summary>Shows the new screen, then closes the old top, which stays below it on the stack.</summary>
    public static T PushView<T>(string name, string? comName = null, string? tag = null, bool isShow = true, bool isAsync = false)
        where T : UIComponent, new()
    {
        tag = TagOrDefault(tag);
        var view = CreateViewClass<T>(name, string.IsNullOrEmpty(comName) ? name : comName, isAsync);
        if (isShow) Show(view.view);
        Push(tag, view);
        return view;
    }

    /// <summary>Closes the top and puts the view above it; the top pushed again stays shown, and on the stack once.</summary>
    public static void Push(string tag, UIComponent view)
    {
        if (!_viewPop.TryGetValue(tag, out var stack)) _viewPop[tag] = stack = [];
        if (stack.Count > 0 && stack[^1] == view) return;
        if (stack.Count > 0) stack[^1].Close();
        stack.Add(view);
    }

    /// <summary>Closes the top; with <paramref name="show"/> the one below comes back as it was, without a reset.</summary>
    public static UIComponent? PopView(string? tag = null, bool show = true)
    {
        if (!_viewPop.TryGetValue(TagOrDefault(tag), out var stack)) return null;
        UIComponent? top = null;
        if (stack.Count > 0)
        {
            top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            top.Close();
        }
        if (!show || stack.Count == 0) return top;
        var below = stack[^1];
        if (GetPkgNameByComName(below.view.Name) is { } pkgName) LoadResource(pkgName);
        Show(below.view);
        return top;
    }

    public static void PopAllView(string? tag = null)
    {
        if (!_viewPop.TryGetValue(TagOrDefault(tag), out var stack)) return;
        foreach (var entry in stack.ToList()) entry.Close();
        stack.Clear();
    }

    public static UIComponent? GetTopView(string? tag = null) =>
        _viewPop.TryGetValue(TagOrDefault(tag), out var stack) && stack.Count > 0 ? stack[^1] : null;
}
