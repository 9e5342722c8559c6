namespace Tarvello;

/// <summary>
/// Boots the app: registers the systems, keeps its scene's managers and hands over to the next scene.
/// </summary>
public sealed class BasicComponent : Node
{
    protected override void OnStarted()
    {
        var app = App.Instance;
        app.InitCreateInstance();
        foreach (var root in Runtime.Scenes.Active.Children.ToArray())
            Runtime.Scenes.Keep(root);
        app.CurrencyModel.SetFromService(
            SimulaterDataStorage.GetCoinCount(),
            SimulaterDataStorage.GetCashCount(),
            SimulaterDataStorage.GetDiamondCount());
        OwedPayment.PayLeftovers();
        app.SceneManager.BasicSceneLoadComplete();
        SDKManager.InitSDK();
        Destroy();
    }
}
