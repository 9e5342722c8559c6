namespace Tarvello;

/// <summary>A row of the cash-out page: a picture, a figure, how near the player is to it, and a button.</summary>
public abstract class CowryEntry : PoolAbstractObject
{
    private const float EntryHeight = 204;
    private const float PictureWidth = 220;
    private const float ButtonWidth = 290;
    private const float MarkSize = 40;

    private readonly CurrencyType _currency;
    private readonly Meter _meter = new();
    private readonly Label _held = new("", Theme.Caption) { TextAlign = Align.Start, Grow = 1 };

    protected CowryEntry(CurrencyType currency)
    {
        _currency = currency;
        var figures = new Column(Theme.SmallGap / 2)
        {
            Price,
            _meter,
            new Row(Theme.SmallGap / 2) { new Image(currency.Icon).Sized(MarkSize), _held },
        };
        var row = new Row(Theme.Gap) { Picture, figures.Growing(), Buttons };
        Height = EntryHeight;
        Add(new Box(Theme.Tile) { row.At(Anchor.Fill) }.At(Anchor.Fill).Padded(Insets.Symmetric(Theme.Gap, 0)));
    }

    protected Image Picture { get; } = new Image().Sized(PictureWidth, EntryHeight - Theme.WideGap);

    protected Text Price { get; } = new(Phrase.Fixed(""), Theme.Heading) { TextAlign = Align.Start };

    protected Node Buttons { get; } = new() { Width = ButtonWidth };

    /// <summary>Follows the balance of this moment.</summary>
    public abstract void Refresh();

    /// <summary>Shows how near the player is to what the row asks for; answers whether they have it all.</summary>
    protected bool ShowProgress(int needed)
    {
        var held = App.Instance.CurrencyModel.GetHoldCurrency(_currency);
        _meter.CurrentPercentage = (float)held / Math.Max(needed, 1);
        _held.Text = $"{_currency.Format(held)} / {_currency.Format(needed)}";
        return held >= needed;
    }
}

public sealed class CowryOutEntry : CowryEntry
{
    private const int CentsPerCash = 100;

    private CowryOutData _data = new(0);

    public CowryOutEntry()
        : base(CurrencyType.Cash)
    {
        Picture.Sprite = CurrencyType.Cash.Pile;
        Buttons.Add(Button.Secondary(Tag.WITH_DRAWAL, () => OnClick?.Invoke(_data)).At(Anchor.Across));
    }

    public event Action<CowryOutData>? OnClick;

    public void SetData(CowryOutData data) => (_data, Price.Phrase) = (data, Phrase.Of(Tag.PLAY_CASH_X, data.Price));

    public override void Refresh() => ShowProgress(_data.Price * CentsPerCash);
}

public sealed class CowryShoppingCardEntry : CowryEntry
{
    private readonly Button _buttonWithdraw;
    private readonly Button _buttonOutOfStack;
    private CowryCardData _data = new("", 0, 0, "");

    public CowryShoppingCardEntry()
        : base(CurrencyType.Gem)
    {
        _buttonWithdraw = Buttons.Add(Button.Secondary(Tag.REDEEM, () => OnClickWithdraw?.Invoke(_data)));
        _buttonOutOfStack = Buttons.Add(Button.Plain(Tag.OUT_OF_STOCK, () => OnClickOutOfStack?.Invoke(_data)));
        _buttonWithdraw.Anchor = _buttonOutOfStack.Anchor = Anchor.Across;
    }

    public event Action<CowryCardData>? OnClickWithdraw;

    public event Action<CowryCardData>? OnClickOutOfStack;

    public void SetData(CowryCardData data)
    {
        _data = data;
        Picture.Sprite = Sprite.Load(data.CardImage);
        Price.Phrase = Phrase.Of(Tag.PRIZE_CARD_X, data.Price);
        Refresh();
    }

    public override void Refresh()
    {
        var isAffordable = ShowProgress(_data.NeedGem);
        (_buttonWithdraw.Active, _buttonOutOfStack.Active) = (!isAffordable, isAffordable);
        Picture.Tint = isAffordable ? Theme.Cream.Fade(0.6f) : null;
    }
}
