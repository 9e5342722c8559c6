namespace Tarvello;

/// <summary>Keeps a scene's elements registered for as long as the scene lives.</summary>
public sealed class SceneElementConfig(params SceneElement[] elements) : Node
{
    public IReadOnlyList<SceneElement> Elements => elements;

    private static bool HasBooted => App.Instance.SceneManager.BasicSceneLoaded;

    protected override void OnCreated()
    {
        if (!HasBooted)
            return;

        // In three passes, so that an element may depend on one listed after it.
        var manager = SceneElementManager.Instance;
        Array.ForEach(elements, element => manager.TryAdd(element));
        Array.ForEach(elements, element => element.Inject(manager));
        Array.ForEach(elements, element => element.Init(null));
    }

    protected override void OnDestroyed()
    {
        if (HasBooted)
            Array.ForEach(elements, SceneElementManager.Instance.UnregisterElement);
    }
}
