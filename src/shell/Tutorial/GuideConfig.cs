namespace Tarvello;

/// <summary>The scripts of the step-by-step tutorials. Each must fit the fixed deal of the same number.</summary>
public sealed class GuideConfig : ScriptableSingleton<GuideConfig>
{
    public List<GuideData> AllGuideData { get; set; } = [];

    public GuideData? Find(int index) => AllGuideData.Find(guide => guide.LevelIndex == index);
}

public sealed class GuideData
{
    public int LevelIndex { get; set; }

    public List<GuideStepData> AllStepData { get; set; } = [];
}

/// <summary>A text to read, and what the player is then asked to do.</summary>
public sealed class GuideStepData
{
    public int StepIndex { get; set; }

    public List<GuideOperate> Operates { get; set; } = [];

    public string LocalizationTag() => $"guide_detail_step_{StepIndex}";
}

/// <summary>One gesture. A tap on the stock names the card that it turns.</summary>
public sealed class GuideOperate
{
    private const int CardsInSuit = 13;

    public GuideCardSuit Suit { get; set; }

    public int Point { get; set; }

    public GuideOperateType OperateType { get; set; }

    public GuideCardSuit DragEndCardSuit { get; set; }

    public int DragEndCardPoint { get; set; }

    public int GetCardID() => Point + (int)Suit * CardsInSuit;

    public int GetDragEndCardID() => DragEndCardPoint + (int)DragEndCardSuit * CardsInSuit;
}

public enum GuideCardSuit
{
    Diamonds,
    Heart,
    Clubs,
    Spades,
}

public enum GuideOperateType
{
    ClickCard,
    DragCard,
    ClickDeck,
}
