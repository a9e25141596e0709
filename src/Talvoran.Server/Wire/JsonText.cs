using System.Text.Json;

namespace Talvoran.Server.Wire;

/// <summary>Finds text that is no valid Unicode anywhere in a JSON value: raw bytes that are no UTF-8, or an escaped lone surrogate.</summary>
internal static class JsonText
{
    public static bool IsValid(JsonElement element)
    {
        try
        {
            return Check(element);
        }
        catch (InvalidOperationException)
        {
            // The reader refuses to turn such text into a string.
            return false;
        }
    }

    private static bool Check(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => !HasLoneSurrogate(element.GetString()!),
        JsonValueKind.Array => element.EnumerateArray().All(Check),
        JsonValueKind.Object => element.EnumerateObject().All(p => !HasLoneSurrogate(p.Name) && Check(p.Value)),
        _ => true,
    };

    private static bool HasLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }
        return false;
    }
}
