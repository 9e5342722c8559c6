namespace Tarvello;

/// <summary>Shortcuts in a node's life.</summary>
public static class SceneObjectExtension
{
    public static void SetActiveAvoidNullError(this Node? node, bool active)
    {
        if (node is { IsDestroyed: false })
            node.Active = active;
    }

    /// <summary>Whether the node hangs in a loaded scene, shown or not.</summary>
    public static bool IsInScene(this Node node) => node.Lineage().Last() is Scene { IsLive: true };

    /// <summary>Destroys the node at the end of the frame, or at once when no frame will follow.</summary>
    public static void DestroyBasedOnRunning(this Node node)
    {
        if (node.Runtime.IsQuitting)
            node.Destroy();
        else
            Clock.After(Wait.EndOfFrame, node.Destroy);
    }
}
