namespace Talvoran.Game.Battle.Rules;

/// <summary>A plain list of items and priorities; the first of the lowest priority leaves first.</summary>
public sealed class PriorityQueue<T>
{
    private readonly List<(T item, double priority)> elements = [];

    public int Count => elements.Count;

    public void Enqueue(T item, double priority) => elements.Add((item, priority));

    public T Dequeue()
    {
        var best = 0;
        for (var i = 1; i < elements.Count; i++)
            if (elements[i].priority < elements[best].priority)
                best = i;
        var item = elements[best].item;
        elements.RemoveAt(best);
        return item;
    }
}
