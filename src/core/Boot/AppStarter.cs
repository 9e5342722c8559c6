namespace Tarvello;

/// <summary>Sends a scene that was opened before the app had booted through the boot scene first.</summary>
public sealed class AppStarter : Node
{
    protected override void OnCreated()
    {
        if (App.Instance.SceneManager is { BasicSceneLoaded: false } scenes)
            scenes.LoadBasicScene();
    }
}
