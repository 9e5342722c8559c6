namespace Tarvello;

/// <summary>The player's answer to the offer of a tutorial, numbered as it is stored.</summary>
public enum GuideChoice
{
    NotAsked,
    Accepted,
    Declined,
}

/// <summary>Knows whether a new player is to be offered, or is taking, the step-by-step Klondike tutorial.</summary>
public sealed class GuideSystem : TolSystem
{
    public const string PlayerChooseForDetailGuideKey = "PlayerChooseForDetailGuideKey";
    public const string OpenDetailGuideKey = "OpenDetailGuideKey";
    public const string DetailGuidePassCountKey = "DetailGuidePassCountKey";
    public const int DetailGuideLevelMaxCount = 1;

    public GuideChoice PlayerChooseForDetailGuide
    {
        get => (GuideChoice)Storage.Instance.GetInt(PlayerChooseForDetailGuideKey);
        set => Storage.Instance.SetInt(PlayerChooseForDetailGuideKey, (int)value);
    }

    /// <summary>Whether the tutorial is offered at all. Set from the remote configuration.</summary>
    public bool OpenDetailGuide
    {
        get => Storage.Instance.GetBool(OpenDetailGuideKey);
        set => Storage.Instance.SetBool(OpenDetailGuideKey, value);
    }

    /// <summary>Tutorials won or skipped.</summary>
    public int PassDetailGuideCount
    {
        get => Storage.Instance.GetInt(DetailGuidePassCountKey);
        set => Storage.Instance.SetInt(DetailGuidePassCountKey, value);
    }

    private bool IsOnOffer => OpenDetailGuide && App.Instance.GameStatic.PassLevelNum < 1;

    public bool NeedShowGuideAskDialog() => IsOnOffer && PlayerChooseForDetailGuide == GuideChoice.NotAsked;

    public bool NeedShowDetailGuide() => IsOnOffer && PlayerChooseForDetailGuide == GuideChoice.Accepted &&
        PassDetailGuideCount < DetailGuideLevelMaxCount;

    public void SkipGuide(int stepIndex)
    {
        StaticModule.KlondikeGuideSkip(stepIndex);
        Pass();
    }

    public void CompleteGuide()
    {
        StaticModule.KlondikeGuideComplete();
        Pass();
    }

    private void Pass()
    {
        PassDetailGuideCount++;
        SolitaireGlobal.FinishGuide();
    }
}
