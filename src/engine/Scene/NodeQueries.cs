namespace Tarvello.Engine;

/// <summary>Searches in the tree, and conversions between its spaces.</summary>
public static class NodeQueries
{
    extension(Node node)
    {
        /// <summary>The smallest upright rectangle around the node, in world space.</summary>
        public Rect WorldBounds => Rect.Around(Vector2.Zero, node.Size).Transform(node.WorldMatrix);

        public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, node.WorldMatrix);

        public Vector2 ToLocal(Vector2 world) =>
            Matrix3x2.Invert(node.WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

        /// <summary>The node and all below it, in drawing order.</summary>
        public IEnumerable<Node> Subtree(bool liveOnly = false)
        {
            var pending = new Stack<Node>([node]);
            while (pending.TryPop(out var next))
            {
                if (liveOnly && !next.IsLive)
                    continue;
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                    pending.Push(next.Children[i]);
            }
        }

        /// <summary>The node and all above it, nearest first.</summary>
        public IEnumerable<Node> Lineage()
        {
            for (var next = node; next is not null; next = next.Parent)
                yield return next;
        }

        /// <summary>The node itself and its components.</summary>
        public IEnumerable<Behaviour> Behaviours() => [node, .. node.Components];

        /// <summary>The node itself or its first component of a type.</summary>
        public T? Get<T>()
            where T : class => node as T ?? node.Components.OfType<T>().FirstOrDefault();

        /// <summary>Every node or component of a type in the subtree, inactive ones too.</summary>
        public IEnumerable<T> FindAll<T>() => node.Subtree().SelectMany(Behaviours).OfType<T>();
    }
}
