namespace Tarvello;

/// <summary>Finds nodes by name, and names them by their place.</summary>
public static class HaldenExtension
{
    extension(Node node)
    {
        public T GetComponentAndCreateIfNonExist<T>()
            where T : Component, new() => node.Get<T>() ?? node.Attach(new T());

        /// <summary>The names from the root down to the node, joined by slashes.</summary>
        public string GetSceneObjectPath() =>
            node.Parent is null or Scene ? node.Name : $"{node.Parent.GetSceneObjectPath()}/{node.Name}";

        public bool ExistChildByName(string name) => node.GetChildByName(name) is not null;

        public Node? GetChildByName(string name) =>
            node.Children.FirstOrDefault(child => child.Name.Trim() == name.Trim());

        /// <summary>Prefers a direct child to a deeper one.</summary>
        /// <param name="fullSearch">Whether the whole name must match, rather than a part of it.</param>
        public Node? GetChildRecursionByName(string name, bool fullSearch) =>
            node.Children.FirstOrDefault(child => fullSearch ? child.Name.Trim() == name : child.Name.Contains(name))
            ?? node.Children
                .Select(child => child.GetChildRecursionByName(name, fullSearch))
                .FirstOrDefault(static found => found is not null);

        public void DebugChildRecursion()
        {
            Log.Warning(node.Name);
            foreach (var child in node.Children)
                child.DebugChildRecursion();
            Log.Warning("-----------");
        }
    }
}
