/*
 * Builds the two kinds of row on the cash-out page, one for amounts of cash and one for prize
 * cards. The base class lays out picture, figures and buttons, and each subclass fills these in
 * its constructor, which runs after the base one. SetData then gives a row its content, and a
 * press raises an event with that data, leaving the response to the page.
 */
namespace Tarvello;

/// <summary>A row of the cash-out page: a picture, what it offers, and a button.</summary>
public abstract class CowryEntry : PoolAbstractObject
{
    private const float EntryHeight = 204;
    private const float PictureWidth = 220;
    private const float ButtonWidth = 290;

    protected CowryEntry()
    {
        var row = new Row(Theme.Gap) { Picture, Figures.With(Price).Growing(), Buttons };
        Height = EntryHeight;
        Add(new Box(Theme.Tile) { row.At(Anchor.Fill) }.At(Anchor.Fill).Padded(Insets.Symmetric(Theme.Gap, 0)));
    }

    protected Image Picture { get; } = new Image().Sized(PictureWidth, EntryHeight - Theme.WideGap);

    // One line: where a long amount needs a smaller size, the rows of its list take that size with it.
    protected Text Price { get; } = new(Phrase.Fixed(""), Theme.Heading) { TextAlign = Align.Start };

    protected Column Figures { get; } = new(Theme.SmallGap / 2);

    protected Node Buttons { get; } = new() { Width = ButtonWidth };

    /// <summary>Shows the amount at the size of the other rows of its list.</summary>
    public void ShareSize(SizeGroup amounts) => Price.SameSize = amounts;
}

public sealed class CowryOutEntry : CowryEntry
{
    /// <summary>
    /// A placeholder that keeps the field non-null until SetData is called.
    /// </summary>
    private CowryOutData _data = new(0);

    public CowryOutEntry()
    {
        Picture.Sprite = CurrencyType.Cash.Pile;
        // The lambda reads _data when pressed, so it sends what SetData stored last.
        Buttons.Add(Button.Secondary(Tag.WITH_DRAWAL_BUTTON, () => OnClick?.Invoke(_data)).At(Anchor.Across));
    }

    public event Action<CowryOutData>? OnClick;

    public void SetData(CowryOutData data) => (_data, Price.Phrase) = (data, Phrase.Of(Tag.PLAY_CASH_X, data.Price));
}

public sealed class CowryShoppingCardEntry : CowryEntry
{
    private readonly Amount _textNeedGem = new(Theme.Strong) { Justify = Align.Start };
    private readonly Button _buttonWithdraw;
    private readonly Button _buttonOutOfStack;
    private CowryCardData _data = new("", 0, 0, "");

    public CowryShoppingCardEntry()
    {
        // The base constructor has already added Price, so the gems needed stand below it.
        Figures.Add(_textNeedGem);
        _buttonWithdraw = Buttons.Add(Button.Secondary(Tag.REDEEM, () => OnClickWithdraw?.Invoke(_data)));
        _buttonOutOfStack = Buttons.Add(Button.Plain(Tag.OUT_OF_STOCK, () => OnClickOutOfStack?.Invoke(_data)));
        // Both buttons take the same place, which works because Refresh leaves just one of them
        // active.
        _buttonWithdraw.Anchor = _buttonOutOfStack.Anchor = Anchor.Across;
    }

    public event Action<CowryCardData>? OnClickWithdraw;

    public event Action<CowryCardData>? OnClickOutOfStack;

    public void SetData(CowryCardData data)
    {
        // Must be stored before Refresh, which compares the gems held with _data.NeedGem.
        _data = data;
        Picture.Sprite = Sprite.Load(data.CardImage);
        Price.Phrase = Phrase.Of(Tag.PRIZE_CARD_X, data.Price);
        _textNeedGem.Show(CurrencyType.Gem, data.NeedGem);
        Refresh();
    }

    /// <summary>Follows the gems of this moment.</summary>
    public void Refresh()
    {
        // With NeedGem at 100, a player holding 40 sees the redeem button, and one holding 100 or
        // more sees the out-of-stock button and a faded picture.
        var isAffordable = App.Instance.CurrencyModel.Gem >= _data.NeedGem;
        (_buttonWithdraw.Active, _buttonOutOfStack.Active) = (!isAffordable, isAffordable);
        Picture.Tint = isAffordable ? Theme.Cream.Fade(0.6f) : null;
    }
}
