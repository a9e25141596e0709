namespace Talvoran.Platform.Widgets;

/// <summary>
/// A bar filled to a value between a minimum and a maximum: its child "bar" is cut to the fraction, and its child
/// "title", if any, shows the value in the chosen format.
/// </summary>
public class ProgressBar : Panel
{
    public const string BarName = "bar";
    private double min;
    private double max = 100;
    private double value;
    private float fullWidth = -1;
    private Widget? bar;
    private Tween? tween;

    public double Min { get => min; set => Update(ref min, value); }
    public double Max { get => max; set => Update(ref max, value); }

    public double Value
    {
        get => value;
        set
        {
            tween?.Kill();
            Update(ref this.value, value);
        }
    }

    /// <summary>{value}, {max}, {min} and {percent} are filled in; empty shows no title.</summary>
    public string TitleFormat { get; set; } = "{percent}%";

    public float Fraction => max > min ? (float)Math.Clamp((value - min) / (max - min), 0, 1) : 0;

    /// <summary>Moves the bar to a value over some seconds.</summary>
    public Tween TweenValue(double to, float seconds)
    {
        tween?.Kill();
        var from = value;
        tween = Tween.To(0, 1, seconds, t => Update(ref value, double.Lerp(from, to, t)));
        return tween;
    }

    protected override void OnSizeChanged(Vector2 old)
    {
        if (fullWidth >= 0) fullWidth += Width - old.X;
        base.OnSizeChanged(old);
        Show();
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        // The bar's width as made is its full width; a bar already cut keeps the width it had.
        var now = GetChild(BarName);
        if (now != bar)
        {
            bar = now;
            fullWidth = now?.Width ?? -1;
        }
        Show();
    }

    private void Update(ref double field, double next)
    {
        field = next;
        Show();
    }

    private void Show()
    {
        if (GetChild(BarName) is { } bar && fullWidth >= 0)
        {
            // A bar added before it had a size takes its full width from the first size it is given.
            if (fullWidth == 0) fullWidth = bar.Width;
            bar.Width = MathF.Round(fullWidth * Fraction);
            bar.Visible = Fraction > 0;
        }
        if (GetChild(Label.TitleName) is TextBlock title && TitleFormat.Length > 0)
            title.Text = TitleFormat.Replace("{value}", Math.Round(value).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{max}", Math.Round(max).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{min}", Math.Round(min).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{percent}", Math.Round(Fraction * 100).ToString(System.Globalization.CultureInfo.InvariantCulture));
        MarkChanged();
    }
}
