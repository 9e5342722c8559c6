namespace Tarvello.Engine;

/// <summary>Setters that answer the node, so that a screen can be written as one nested expression.</summary>
public static class Fluent
{
    extension<T>(T node)
        where T : Node
    {
        public T Named(string name) => node.Also(it => it.Name = name);

        public T Sized(float? width, float? height) => node.Also(it => (it.Width, it.Height) = (width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Sized(Vector2 size) => node.Sized(size.X, size.Y);

        public T At(Anchor anchor, Insets margin = default) =>
            node.Also(it => (it.Anchor, it.Margin) = (anchor, margin));

        /// <summary>Anchors the node to its parent's whole rectangle, outside the flow.</summary>
        public T Float(Anchor anchor, Insets margin = default) =>
            node.At(anchor, margin).Also(it => it.Floating = true);

        public T Padded(Insets padding) => node.Also(it => it.Padding = padding);

        public T Growing(float share = 1) => node.Also(it => it.Grow = share);

        public T Hidden() => node.Also(it => it.Active = false);

        public T With(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        public T With(Component component) => node.Also(it => it.Attach(component));

        /// <summary>Applies a layout for the window's shape now, and again whenever the window is resized.</summary>
        /// <param name="apply">Takes the node and whether the window is in portrait.</param>
        public T Adapt(Action<T, bool> apply) => node.With(new ShapeAdapter(portrait => apply(node, portrait)));

        public T Also(Action<T> change)
        {
            change(node);
            return node;
        }
    }

    private sealed class ShapeAdapter(Action<bool> apply) : Component
    {
        protected override void OnEnabled()
        {
            Screen.Resized += Apply;
            Apply();
        }

        protected override void OnDisabled() => Screen.Resized -= Apply;

        private void Apply() => apply(Screen.IsPortrait);
    }
}
