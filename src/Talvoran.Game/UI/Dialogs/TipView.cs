namespace Talvoran.Game.UI.Dialogs;

/// <summary>The toast: a message in the middle of the screen that plays "show" and is gone; each message has its own.</summary>
public sealed class TipView : UIComponent
{
    public const string tipName = ComName.Label_Tip;

    public static readonly List<TipView> tips = [];

    public TextBlock? title;
    public Transition? show;

    public static Align align { get; set; } = Align.Center;

    public static void ShowView(string msg)
    {
        if (string.IsNullOrEmpty(msg)) return;
        var tip = UIManager.GetGComponentAndBindComponent<Label, TipView>(UIManager._root, PkgName.Common, tipName, tipName, true);
        tips.Add(tip);
        tip.SetMessage(msg);
    }

    public void SetMessage(string msg)
    {
        if (title != null) title.Text = msg;
    }

    public static void Clear() => tips.Clear();

    /// <summary>Stacks the toasts upward from two thirds of the screen, the newest lowest.</summary>
    public static void ChangePositions()
    {
        for (var i = 0; i < tips.Count; i++) tips[i].ChangePosition(tips.Count - i);
    }

    public void ChangePosition(int off)
    {
        var rootHeight = UIManager._root.Height;
        view.Y = rootHeight - view.Height * off - rootHeight / 3;
    }

    protected override void OnCreate()
    {
        view.SortingOrder = SortingOrder.Label_Tip;
        view.Width = UIManager._root.Width;
        view.Center(UIManager._root);
    }

    protected override void OnActivate()
    {
        if (show == null) return;
        if (show.IsPlaying) show.Stop(setToEnd: false);
        show.Play(() =>
        {
            tips.Remove(this);
            UIManager.PutGComponet(view);
        });
    }
}
