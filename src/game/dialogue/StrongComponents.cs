namespace Gloomhold.Game.Dialogue;

/// <summary>
/// The strongly connected parts of a graph (Tarjan's algorithm, without recursion so that a long
/// chain of nodes cannot run the stack out): two nodes share a part exactly when each can reach the
/// other, so an edge goes round a cycle exactly when both its ends are in one part.
/// </summary>
public static class StrongComponents
{
    /// <summary>The part of every node reachable from <paramref name="nodes"/>, numbered from 0.</summary>
    public static Dictionary<T, int> Of<T>(IEnumerable<T> nodes, Func<T, IEnumerable<T>> next) where T : notnull
    {
        var order = new Dictionary<T, int>();
        var low = new Dictionary<T, int>();
        var part = new Dictionary<T, int>();
        var open = new Stack<T>();
        var work = new Stack<(T Node, IEnumerator<T> Next)>();
        var parts = 0;
        void Enter(T node)
        {
            order[node] = low[node] = order.Count;
            open.Push(node);
            work.Push((node, next(node).GetEnumerator()));
        }
        foreach (var root in nodes)
        {
            if (order.ContainsKey(root))
                continue;
            Enter(root);
            while (work.TryPeek(out var top))
            {
                if (top.Next.MoveNext())
                {
                    var to = top.Next.Current;
                    if (!order.ContainsKey(to))
                        Enter(to);
                    // Entered and in no part yet: still open, on the way to this node.
                    else if (!part.ContainsKey(to))
                        low[top.Node] = Math.Min(low[top.Node], order[to]);
                    continue;
                }
                work.Pop();
                if (work.TryPeek(out var caller))
                    low[caller.Node] = Math.Min(low[caller.Node], low[top.Node]);
                if (low[top.Node] != order[top.Node])
                    continue;
                // top is the first node entered of its part: the part is everything opened since.
                T member;
                do
                {
                    member = open.Pop();
                    part[member] = parts;
                } while (!EqualityComparer<T>.Default.Equals(member, top.Node));
                parts++;
            }
        }
        return part;
    }
}
