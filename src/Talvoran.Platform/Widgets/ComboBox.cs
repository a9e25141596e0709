namespace Talvoran.Platform.Widgets;

/// <summary>
/// A button that shows one of several items and opens a popup list of them; each item has a value beside its text.
/// </summary>
public class ComboBox : Button
{
    private string[] items = [];
    private int selectedIndex = -1;

    public ComboBox() => Click.Add(_ => Open());

    /// <summary>The component of the popup: it has a list named "list", whose items are buttons.</summary>
    public string PopupUrl { get; set; } = "Common/ComboPopup";

    public string[] Items
    {
        get => items;
        set
        {
            items = value;
            if (selectedIndex >= items.Length) selectedIndex = items.Length - 1;
            Show();
        }
    }

    public string[] Values { get; set; } = [];

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            value = Math.Clamp(value, -1, items.Length - 1);
            if (selectedIndex == value) return;
            selectedIndex = value;
            Show();
        }
    }

    /// <summary>The value of the selected item, or its text when values are not given.</summary>
    public string? Value
    {
        get => selectedIndex < 0 ? null : selectedIndex < Values.Length ? Values[selectedIndex] : items[selectedIndex];
        set => SelectedIndex = Array.IndexOf(Values.Length > 0 ? Values : items, value);
    }

    /// <summary>Raised when the player picks another item.</summary>
    public UiEvent<ComboBox> Picked { get; } = new();

    public Panel? OpenPopup { get; private set; }

    public void Open()
    {
        if (UiPackage.CreateObjectFromUrl(PopupUrl) is not Panel popup || popup.Find("list") is not ListView list) return;
        popup.Width = Math.Max(popup.Width, Width);
        list.Width = popup.Width - list.X * 2;
        list.ItemRenderer = (index, item) =>
        {
            if (item is Label label) label.Title = items[index];
            if (item is Button button) button.Selected = index == selectedIndex;
        };
        list.NumItems = items.Length;
        list.SelectedIndex = selectedIndex;
        popup.Height = Math.Min(popup.Height, list.Y * 2 + list.ScrollPane?.ContentSize.Y ?? popup.Height);
        list.ClickItem.Add(item =>
        {
            var picked = list.IndexOf(item);
            UiRoot.Instance.HidePopup(popup);
            if (picked == selectedIndex) return;
            SelectedIndex = picked;
            Picked.Call(this);
        });
        OpenPopup = popup;
        UiRoot.Instance.ShowPopup(popup, this, PopupDirection.Down);
    }

    private void Show() => Title = selectedIndex >= 0 ? items[selectedIndex] : "";
}
