namespace Talvoran.Harness.Trials;

/// <summary>What a player can see of the account at one moment, as the kill trial compares it from life to life.</summary>
public sealed record TrialState(int Diamonds, int Tickets, int CheckedIn, int MailsClaimed, int Runs, int History, int Setting)
{
    public static readonly TrialState Zero = new(0, 0, 0, 0, 0, 0, 0);

    public static TrialState operator -(TrialState a, TrialState b) => new(a.Diamonds - b.Diamonds, a.Tickets - b.Tickets,
        a.CheckedIn - b.CheckedIn, a.MailsClaimed - b.MailsClaimed, a.Runs - b.Runs, a.History - b.History, a.Setting - b.Setting);

    public static TrialState operator +(TrialState a, TrialState b) => a - (Zero - b);

    public string ToLine() => System.Text.Json.JsonSerializer.Serialize(this);

    public static TrialState FromLine(string text) => System.Text.Json.JsonSerializer.Deserialize<TrialState>(text)!;
}
