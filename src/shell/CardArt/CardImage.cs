namespace Tarvello;

/// <summary>One face-up card outside the games.</summary>
public sealed class CardImage : Image
{
    private Color? _courtTint;
    private bool _isCourt;

    public CardImage(float width) => (Width, Height) = (width, width * CardArt.Aspect);

    /// <inheritdoc cref="SetCard"/>
    public CardImage ShowCard(int suit, int rank, int face)
    {
        SetCard(suit, rank, face);
        return this;
    }

    /// <param name="rank">From 0, the ace, to 12; a negative rank changes nothing.</param>
    public void SetCard(int suit, int rank, int face)
    {
        if (rank < 0)
            return;
        Sprite = ImageSettings.Instance.cardFaceGroups[face].Face((CardSuit)suit, (CardRank)rank);
        _isCourt = rank >= (int)CardRank.Card_J;
        Tint = _isCourt ? _courtTint : null;
    }

    /// <summary>Washes jacks, queens and kings with a colour, the more the further it is from white.</summary>
    public void VisibleJQK(Color color)
    {
        _courtTint = color.Fade(1 - Math.Min(color.R, Math.Min(color.G, color.B)));
        Tint = _isCourt ? _courtTint : null;
    }
}
