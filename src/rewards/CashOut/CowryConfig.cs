namespace Tarvello;

/// <summary>The rows of the cash-out page.</summary>
public sealed class CowryConfig : ScriptableSingleton<CowryConfig>, IOptionalConfig
{
    public List<CowryCardData> CardDatas { get; set; } = [];

    public List<CowryOutData> CowryOutDatas { get; set; } = [];
}

/// <summary>A prize card.</summary>
/// <param name="Price">The figure on its face.</param>
/// <param name="CardImage">Its picture's path in the content folder.</param>
public sealed record CowryCardData(string Name, int Price, int NeedGem, [property: InContent] string CardImage);

/// <summary>An amount of play cash, in whole units.</summary>
public sealed record CowryOutData(int Price);
