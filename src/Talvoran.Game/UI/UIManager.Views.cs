using Talvoran.Game.UI.Dialogs;

namespace Talvoran.Game.UI;

public static partial class UIManager
{
    /// <summary>
    /// Components whose class is fixed whatever a caller asks for: the request pipeline also shows the loading lock as
    /// a plain view, and whichever use comes first, both must end in the one lock.
    /// </summary>
    private static readonly Dictionary<string, Func<UIComponent>> _fixedViewClass = new()
    {
        [ComName.Loading] = () => new LoadingView(),
    };

    /// <summary>The class object of a component name, made with its view on first use; reset on every call.</summary>
    public static T CreateViewClass<T>(string pkgName, string comName, bool isAysnc = false) where T : UIComponent, new()
    {
        LoadResource(pkgName, false, isAysnc);
        if (!_viewDic.ContainsKey(comName))
        {
            var view = UiPackage.CreateObject(pkgName, comName);
            view.Name = comName;
            var created = _fixedViewClass.TryGetValue(comName, out var make) && make() is T fixedClass ? fixedClass : new T();
            created.SetView(view);
            GiveHome(view);
            created.AddAdapater(view.SceneObject!, false);
            SortingOrder.SetSortingOrder(view, pkgName);
            _viewDic[comName] = view;
            _viewClassDic.TryAdd(comName, created);
            AddPkgGComRelation(pkgName, comName);
        }
        var component = _viewClassDic[comName] as T
            ?? throw new InvalidCastException($"'{comName}' is bound to {_viewClassDic[comName].GetType().Name}, not {typeof(T).Name}.");
        component.Reset();
        return component;
    }

    public static T ShowView<T>(string name, string? comName = null, bool isShow = true, bool isAsync = false) where T : UIComponent, new()
    {
        var view = CreateViewClass<T>(name, string.IsNullOrEmpty(comName) ? name : comName, isAsync);
        if (isShow) Show(view.view);
        return view;
    }

    public static T? GetViewClass<T>(string comName) where T : UIComponent => _viewClassDic.GetValueOrDefault(comName) as T;

    public static Panel? GetView(string comName) => _viewDic.GetValueOrDefault(comName);

    public static void Show(Panel view)
    {
        if (!_showingViews.Contains(view)) _showingViews.Add(view);
        _root.AddChild(view);
        view.MakeFullScreen();
        view.Center(_root);
        view.Visible = true;
        Log.Info($"Showing {view.Name}.");
    }

    public static void Hide(Panel? view)
    {
        if (view == null) return;
        _showingViews.Remove(view);
        view.Visible = false;
        view.RemoveFromParent();
        if (GetPkgNameByComName(view.Name) is { } pkgName && !IsUsingPackage(pkgName)) UnloadResource(pkgName);
    }

    public static void HideView(Panel? view) => Hide(view);

    public static void HideView(string comName) => Hide(GetView(comName));

    public static void CloseView(string comName) => _viewClassDic.GetValueOrDefault(comName)?.Close();

    public static void CloseView(Panel view) => CloseView(view.Name);

    /// <summary>Closes every shown view but one, the last shown first; a view shown anew meanwhile stays.</summary>
    public static void CloseAllView(string? skipComName = null)
    {
        var skip = string.IsNullOrEmpty(skipComName) ? null : GetView(skipComName);
        for (var i = _showingViews.Count - 1; i >= 0; i--)
        {
            if (i >= _showingViews.Count) continue;
            var view = _showingViews[i];
            if (view != skip) CloseView(view);
        }
    }

    public static bool IsShowing(string comName) => IsShowing(GetView(comName));

    public static bool IsShowing(Panel? view) => view != null && _showingViews.Contains(view);

    /// <summary>The views shown now, in the order they were shown.</summary>
    public static IReadOnlyList<Panel> ShowingViews => _showingViews;

    public static void ResetAllViewMakeFullScreen()
    {
        foreach (var view in _showingViews) view.MakeFullScreen();
        foreach (var stack in _viewPop.Values)
            if (stack.Count > 0) stack[^1].view.MakeFullScreen();
    }
}
