namespace Tarvello;

/// <summary>One prize on a tile that springs up from below. It is hidden until it has something to show.</summary>
public sealed class ResultRewardItem : Node
{
    public const float TileWidth = 240, TileHeight = 230;

    private const float PictureSize = 140;
    private const float RiseSeconds = 0.5f;

    private static readonly Vector2 AnimBeginPos = new(0, -TileHeight);

    private readonly Image _picture = new Image().Sized(PictureSize);
    private readonly Label _rewardValueText = new("", Theme.Heading);
    private readonly Box _tile = new(Theme.ChosenWell) { Anchor = Anchor.Fill, Padding = Theme.SmallGap };

    public ResultRewardItem() =>
        this.Sized(TileWidth, TileHeight).Hidden().With(_tile.With(new Column { _picture, _rewardValueText }));

    public CurrencyType Type { get; private set; }

    public string Amount => _rewardValueText.Text;

    public void ShowReward(CurrencyType type, string text)
    {
        Type = type;
        ShowPicture(type.Pile, text);
    }

    /// <summary>Shows a prize that is no currency.</summary>
    public void ShowPicture(Sprite picture, string text)
    {
        (_picture.Sprite, _rewardValueText.Text, Active) = (picture, text, true);
        (_tile.Position, _tile.Scale) = (AnimBeginPos, Vector2.Zero);
        _tile.MoveTo(Vector2.Zero, RiseSeconds, Ease.OutBack);
        _tile.ScaleTo(1, RiseSeconds, Ease.OutBack);
    }
}
