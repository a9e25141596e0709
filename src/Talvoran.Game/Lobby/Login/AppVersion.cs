namespace Talvoran.Game.Lobby.Login;

/// <summary>A version of dot-separated decimal numbers, compared component by component.</summary>
public static class AppVersion
{
    /// <summary>The components, or null for a missing or malformed text.</summary>
    public static int[]? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split('.');
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (parts[i].Length == 0 || !parts[i].All(char.IsAsciiDigit) || !int.TryParse(parts[i], out numbers[i])) return null;
        return numbers;
    }

    /// <summary>
    /// Above 0 when <paramref name="other"/> is newer than <paramref name="own"/>. Only as many components as the
    /// app's own version has count; a shorter version counts its missing components as 0.
    /// </summary>
    public static int CompareWith(int[] own, int[] other)
    {
        for (var i = 0; i < own.Length; i++)
        {
            var theirs = i < other.Length ? other[i] : 0;
            if (theirs != own[i]) return theirs.CompareTo(own[i]);
        }
        return 0;
    }
}
