namespace Tarvello.Tests;

/// <summary>What a player does and sees. All of it goes through real pointer events and hit-testing.</summary>
public static class PlayerActions
{
    private const int DragSteps = 4;

    extension(TestApp app)
    {
        /// <summary>The texts of all live labels.</summary>
        public IEnumerable<string> Texts => app.Runtime.Scenes.LiveNodes.OfType<Label>().Select(label => label.Text);

        public bool Shows(string text) => app.Texts.Contains(text);

        public bool Shows<T>()
            where T : class => app.Runtime.Scenes.Find<T>() is not null;

        /// <summary>Waits for a live node or component of a type.</summary>
        public T Find<T>()
            where T : class
        {
            app.WaitUntil(app.Shows<T>, failure: () => $"No {typeof(T).Name} appeared.");
            return app.Runtime.Scenes.Find<T>()!;
        }

        /// <summary>Whether the pointer can press a node with this name, or a button with this text.</summary>
        public bool CanClick(string name) => app.Reachable(name) is not null;

        /// <summary>
        /// Waits until a node with this name, or a button with this text, can be pressed, and clicks it.
        /// </summary>
        public TestApp Click(string name)
        {
            app.WaitUntil(
                () => app.CanClick(name),
                failure: () => $"\"{name}\" cannot be clicked. Within reach: {app.Buttons()}");
            return app.Click(app.Reachable(name)!.WorldPosition);
        }

        public TestApp Click(Node node)
        {
            app.WaitUntil(
                () => app.Reach(node), failure: () => $"{node.Name} cannot be clicked. Within reach: {app.Buttons()}");
            return app.Click(node.WorldPosition);
        }

        public TestApp Click(Vector2 world) => app.PressAt(world).ReleaseAt(world);

        public TestApp Drag(Vector2 from, Vector2 to)
        {
            app.PressAt(from);
            for (var i = 1; i <= DragSteps; i++)
                app.PointAt(Vector2.Lerp(from, to, (float)i / DragSteps));
            return app.ReleaseAt(to);
        }

        public TestApp PointAt(Vector2 world) => app.Report(app.Runtime.Pointer.Move, world);

        public TestApp PressAt(Vector2 world) => app.Report(pixels => app.Runtime.Pointer.Press(pixels), world);

        public TestApp ReleaseAt(Vector2 world) => app.Report(app.Runtime.Pointer.Release, world);

        /// <summary>Strikes a key as the window reports it: Control around it, a letter's text for a field.</summary>
        public TestApp Press(Chord chord)
        {
            var keys = app.Runtime.Keyboard;
            if (chord.Control)
                keys.Press(Key.LeftControl);
            keys.Press(chord.Key);
            if (chord is { Control: false, Key: >= Key.A and <= Key.Z })
                keys.Type($"{(char)('a' + (chord.Key - Key.A))}");
            keys.Release(chord.Key);
            if (chord.Control)
                keys.Release(Key.LeftControl);
            return app.Step();
        }

        /// <summary>Two presses that the desktop counts as one double click.</summary>
        public TestApp DoubleClick(Vector2 world) => app.QuickClicks(world, 2);

        /// <summary>Presses in one place, each too soon after the last for the desktop to count them apart.</summary>
        public TestApp QuickClicks(Vector2 world, int times)
        {
            for (var clicks = 1; clicks <= times; clicks++)
            {
                app.Runtime.Pointer.Press(Screen.ToPixels(world), clicks);
                app.Step().ReleaseAt(world);
            }

            return app;
        }

        public TestApp Type(string text)
        {
            app.Runtime.Keyboard.Type(text);
            return app.Step();
        }

        private TestApp Report(Action<Vector2> report, Vector2 world)
        {
            report(Screen.ToPixels(world));
            return app.Step();
        }

        private Node? Reachable(string name) => app.Runtime.Scenes.LiveNodes
            .Select(node => node.Name == name ? node
                : node is Label label && label.Text == name ? node.Lineage().OfType<Clickable>().FirstOrDefault()
                : null)
            .OfType<Node>()
            .ToList()
            .FirstOrDefault(app.Reach);

        /// <summary>Scrolls to the node if need be, as a player would.</summary>
        private bool Reach(Node node)
        {
            if (node.IsLive && !app.Runtime.Pointer.CanReach(node))
                node.Lineage().OfType<ScrollView>().FirstOrDefault()?.Reveal(node);
            return app.Runtime.Pointer.CanReach(node);
        }

        private string Buttons() => string.Join(
            ", ",
            app.Runtime.Scenes.LiveNodes.OfType<Clickable>()
                .Where(app.Runtime.Pointer.CanReach)
                .Select(button => button.Name));
    }
}
