namespace Tarvello;

/// <summary>Decides when the wheel is open, and introduces it once.</summary>
public sealed class LuckyWheelSystem : TolSystem
{
    private const string OpenLuckyWheelKey = "OpenLuckyWheelKey";
    private const string LuckyWheelGuideKey = "LuckyWheelGuideKey";

    /// <summary>The remote switch, as last fetched.</summary>
    public bool OpenLuckyWheel
    {
        get => Storage.Instance.GetBool(OpenLuckyWheelKey);
        set => Storage.Instance.SetBool(OpenLuckyWheelKey, value);
    }

    public bool HasShowGuide
    {
        get => Storage.Instance.GetBool(LuckyWheelGuideKey);
        set => Storage.Instance.SetBool(LuckyWheelGuideKey, value);
    }
}
