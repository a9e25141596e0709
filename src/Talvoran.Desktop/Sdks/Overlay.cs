using Talvoran.Platform.Widgets;

namespace Talvoran.Desktop.Sdks;

/// <summary>The desktop's own pictures of what a phone's SDKs would show, above everything of the game's.</summary>
internal static class Overlay
{
    public const string Package = "Sdk";
    private const int Above = 10_000;

    public static Panel Show(string component, bool fullScreen = true)
    {
        if (UiPackage.Get(Package) == null) UiPackage.Add(Package);
        var panel = UiPackage.CreateObject(Package, component);
        panel.SortingOrder = Above;
        UiRoot.Instance.AddChild(panel);
        if (fullScreen) panel.MakeFullScreen();
        return panel;
    }

    /// <summary>A message low on the screen for two seconds.</summary>
    public static async void Toast(string message)
    {
        var toast = Show("Toast", false);
        toast.Position = new Vector2(0, UiRoot.Instance.Height - 360);
        if (toast.GetChild<TextBlock>("title") is { } title) title.Text = message;
        await Wait.RealSeconds(2);
        toast.RemoveFromParent();
    }
}
