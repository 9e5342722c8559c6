namespace Tarvello;

/// <summary>A chest that stands large in the middle until it opens, and then makes room for its prizes.</summary>
public sealed class ChestStage : Node
{
    private const float StageHeight = 590;
    private const float ChestSize = 460;
    private const float OpenScale = 0.82f;
    private const float TilePitch = ResultRewardItem.TileWidth + Theme.Gap;

    private static readonly Vector2 OpenPlace = new(0, -120);

    private readonly TreasureChest _chest;
    private readonly Node _tiles = new() { Anchor = Anchor.Top };

    public ChestStage(string kind)
    {
        Height = StageHeight;
        _chest = Add(new TreasureChest(kind, ChestSize));
        Add(_tiles);
    }

    public bool IsOpen => _chest.IsOpen;

    /// <summary>Shuts the chest, perhaps as one of another kind, and takes its prizes away.</summary>
    public void Reset(string? kind = null)
    {
        _tiles.DestroyChildren();
        _chest.StopTweens();
        (_chest.Kind, _chest.Position, _chest.Scale) = (kind ?? _chest.Kind, Vector2.Zero, Vector2.One);
    }

    public void Open(IEnumerable<IncomePackItem> prizes)
    {
        _chest.Open();
        _chest.MoveTo(OpenPlace, Theme.Gentle);
        _chest.ScaleTo(OpenScale, Theme.Gentle);
        ShowPrizes(prizes);
    }

    /// <summary>Adds a tile for each prize beside those already there.</summary>
    public void ShowPrizes(IEnumerable<IncomePackItem> prizes)
    {
        foreach (var (type, count) in prizes)
            ShowRewardItem(type, count);
        foreach (var (index, tile) in _tiles.Children.Index())
            tile.MoveTo(new Vector2((index - (_tiles.Children.Count - 1) / 2f) * TilePitch, 0), Theme.Gentle);
    }

    private void ShowRewardItem(CurrencyType type, int count) =>
        _tiles.Add(new ResultRewardItem()).ShowReward(type, type.Format(count));
}
