namespace Tarvello;

/// <summary>Tracking consent. This platform never asks for it, so the system only keeps its flag.</summary>
public sealed class ATTSystem : TolSystem
{
    private const string ShownKey = "ShowATTDialogKey";

    public bool HasShowATTDialog
    {
        get => Storage.Instance.GetBool(ShownKey, false);
        set => Storage.Instance.SetBool(ShownKey, value);
    }

    /// <summary>The moment at which a platform that requires consent would ask.</summary>
    public void CheckATT() { }
}
