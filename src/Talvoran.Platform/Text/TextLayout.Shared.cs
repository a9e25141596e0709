namespace Talvoran.Platform.Text;

public sealed partial class TextLayout
{
    private const int SharedCapacity = 512;
    private static readonly Lock SharedGate = new();
    private static readonly Dictionary<(string, TextStyle, Vector2, bool), LinkedListNode<TextLayout>> Shared = [];
    private static readonly LinkedList<TextLayout> Recent = [];

    /// <summary>A layout shared by everyone who shows the same text in the same style and box, such as a stream of
    /// damage numbers; the least recently asked for are let go beyond a few hundred.</summary>
    public static TextLayout Get(string text, TextStyle style, Vector2 box, bool rich = false)
    {
        var key = (text, style, box, rich);
        lock (SharedGate)
        {
            if (Shared.TryGetValue(key, out var node))
            {
                Recent.Remove(node);
                Recent.AddFirst(node);
                return node.Value;
            }
        }

        var layout = new TextLayout(text, style, box, rich);
        lock (SharedGate)
        {
            if (Shared.ContainsKey(key)) return layout;
            Shared[key] = Recent.AddFirst(layout);
            if (Recent.Count > SharedCapacity)
            {
                var oldest = Recent.Last!.Value;
                Recent.RemoveLast();
                Shared.Remove((oldest.Text, oldest.Style, oldest.Box, oldest.Rich));
            }
        }

        return layout;
    }
}
