using SkiaSharp;

namespace Tarvello.Games;

/// <summary>The picture of one card: its face or back, its shadow, and the flip from one side to the other.</summary>
public sealed class CardItem : Graphic
{
    private const float FlipSeconds = 0.25f;
    private const float FlipRise = 0.07f;
    private const float FadeSeconds = 0.14f;
    private const string FlipChannel = "Flip";

    private float _flip;
    private bool _showsFace;
    private CardItem? _cover;
    private SlimIndex? _slimIndex;

    public CardItem(Card card, CardSkin skin)
    {
        (Card, Skin) = (card, skin);
        Move = Attach(new CardMove(this));
    }

    public Card Card { get; }
    public CardMove Move { get; }
    public CardSkin Skin { get; set => SetLook(ref field, value); }

    /// <summary>The pile in which the table last saw the card. It trails the model until the next refresh.</summary>
    public Pile? Pile { get; set; }

    /// <summary>The side that the card shows, or is turning to.</summary>
    public bool IsOpened { get; private set => Rouse(ref field, value); }

    public bool IsTurning => _flip != 0 || _showsFace != IsOpened;

    /// <summary>Shaded, as a card that cannot be played.</summary>
    public bool IsDimmed { get; set => SetLook(ref field, value); }

    /// <summary>Ringed with light, as a selected or hinted card.</summary>
    public bool IsHighlighted { get; set => Rouse(ref field, value); }

    /// <summary>Off for a card that lies squarely on another, so that a pack's shadows do not add up.</summary>
    public bool CastsShadow { get; set => SetLook(ref field, value); }

    /// <summary>How high the card is above the table, from 0 to 1.</summary>
    public float Lift { get; set => SetLook(ref field, value); }

    /// <summary>The card shows a small rank and suit, because the next one leaves no room for its own.</summary>
    public bool IsSlim => _cover is not null && IsOpened && Position - _cover.Position is var gap &&
        Math.Abs(gap.X) < Width / 2 && Math.Abs(gap.Y) < Height * SlimIndex.FullStrip;

    protected override string DefaultName => $"Card id: {Card.Id}";

    /// <summary>
    /// The halo of shadow and glow, and how far a turn raises it. A card that is not turning reaches no further than
    /// its halo, which matters to a held card, repainted every frame.
    /// </summary>
    protected override float Overflow
    {
        get
        {
            var rise = _flip == 0 ? 0 : FlipRise;
            return (Width ?? 0) * CardShadows.Margin * (1 + rise) + (Height ?? 0) * rise / 2;
        }
    }

    private float Glow { get; set => SetLook(ref field, value); }

    private float Slimness { get; set => SetLook(ref field, value); }

    /// <summary>The shadows of a tight column would add up to a black edge.</summary>
    private float ShadowDepth => float.Lerp(1, _slimIndex?.Scale ?? 1, Slimness);

    /// <summary>Stores a flag that the fading follows, and wakes the card to follow it.</summary>
    private void Rouse(ref bool storage, bool value)
    {
        if (storage == value)
            return;
        storage = value;
        Wake();
    }

    /// <summary>Tells the card which one lies on it in a column, if any does.</summary>
    internal void CoverWith(CardItem? next)
    {
        var strip = (Move.Rest.Position.Y - next?.Move.Rest.Position.Y) / Height ?? 0;
        var index = Card.IsOpened ? SlimIndex.For(Skin.FaceOf(Card), strip, _slimIndex) : null;
        _cover = index is null ? null : next;
        Wake();
        SetLook(ref _slimIndex, index);
        if (IsSlim)
            Slimness = 1;
    }

    /// <summary>Shows a side at once.</summary>
    public void OpenCard(bool faceUp)
    {
        this.StopTweens(FlipChannel);
        (IsOpened, _showsFace, _flip) = (faceUp, faceUp, 0);
        Invalidate();
    }

    /// <summary>Turns the card over to a side. A turn that is under way carries on from where it is.</summary>
    public void OpenCardAnim(bool faceUp, float delay = 0)
    {
        if (IsOpened == faceUp)
            return;
        IsOpened = faceUp;

        // The turn runs from 0 to 1 and passes the edge-on view half-way.
        var from = _showsFace == faceUp ? 1 - Math.Min(_flip, 1 - _flip) : Math.Min(_flip, 1 - _flip);
        this.Animate(FlipSeconds * (1 - from), t => ShowTurn(float.Lerp(from, 1, t)), Ease.InOutSine, FlipChannel)
            .Delay(from == 0 ? delay : 0);
    }

    protected override void OnTick()
    {
        // Nearly every card has faded as far as it goes, and the clock is asked for through the runtime. One that
        // cannot turn slim as cards move stays so until it is lit, turned or covered.
        var (glow, slimness) = (IsHighlighted ? 1 : 0, IsSlim ? 1 : 0);
        if (Glow == glow && Slimness == slimness)
        {
            if (_cover is null || !IsOpened)
                Doze();
            return;
        }

        var step = Clock.Delta / FadeSeconds;
        Glow = Approach.Steadily(Glow, glow, step);
        Slimness = Approach.Steadily(Slimness, slimness, step);
    }

    protected override SKRect SolidPart(SKRect bounds) => Turned(bounds).MapRect(CardArt.SolidPart(bounds));

    // A turn over scales the card through Skia, which smooths its edges.
    protected override bool CutsCleanly => _flip == 0;

    protected override void Settle() => _ = Slimness > 0 ? _slimIndex?.Sprite : null;

    protected override void Paint(Painter painter)
    {
        var bounds = painter.Bounds;
        if (_flip != 0)
            painter.Canvas.Concat(Turned(bounds));

        var halo = SKRect.Inflate(bounds, bounds.Width * CardShadows.Margin, bounds.Width * CardShadows.Margin);
        if (Lift >= 1 && Slimness is 0 or 1)
        {
            painter.DrawShadow(CardShadows.Held(ShadowDepth), halo);
        }
        else
        {
            if (Lift > 0)
                painter.DrawShadow(CardShadows.Lifted, halo, Lift);
            if (CastsShadow || Lift > 0)
                painter.DrawShadow(CardArt.Shadow, CardArt.ShadowOf(bounds), ShadowDepth);
        }
        if (Glow > 0)
            painter.Draw(CardShadows.Glow, halo, opacity: Glow);

        Color? shade = IsDimmed ? CardShadows.Dim : null;
        if (_showsFace)
        {
            PaintFace(painter, bounds, shade);
        }
        else
        {
            painter.Draw(Skin.Back, bounds);

            // Only the top card of a pile can be turned next, and a card dealt face up turns as it lands: a face for
            // every card of a pack would keep a raster of each card under its back.
            if (Card.IsOpened || Pile is not { } pile || pile.Top == Card)
                painter.Prepare(Skin.FaceOf(Card), bounds.Size, shade);
        }
    }

    /// <summary>What the flip does to the card's shape.</summary>
    private SKMatrix Turned(SKRect bounds)
    {
        var (sin, cos) = MathF.SinCos(MathF.PI * _flip);
        return SKMatrix.CreateScale(Math.Max(Math.Abs(cos), 0.02f), 1 + FlipRise * sin, bounds.MidX, bounds.MidY);
    }

    private void PaintFace(Painter painter, SKRect bounds, Color? shade)
    {
        painter.Draw(Skin.FaceOf(Card), bounds, shade);
        var head = bounds with { Bottom = bounds.Height * SlimIndex.FullStrip };
        if (Slimness > 0 && _slimIndex is not null)
            painter.Draw(_slimIndex.Sprite, head, shade, Slimness);
    }

    private void ShowTurn(float progress)
    {
        if (progress >= 0.5f)
            _showsFace = IsOpened;
        _flip = progress < 0.9999f ? progress : 0;
        Invalidate();
    }
}
