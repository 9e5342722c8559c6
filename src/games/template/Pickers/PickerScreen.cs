namespace Tarvello.Games;

/// <summary>
/// A game's own way to dress the table. Unlike the shell's pickers it reports every click, changed or not.
/// </summary>
public abstract class PickerScreen : WindowScreen
{
    protected PickerScreen(Phrase title, Sprite[] pictures, Action close)
        : base(title, close) =>
        new PickerGrid(pictures, index => index == StoredIndex, GeneralClick).Fill(Panel);

    protected abstract int StoredIndex { get; set; }

    protected abstract void OnChosen(int index);

    private void GeneralClick(int index) => OnChosen(StoredIndex = index);
}

public sealed class CardBackScreen(Action close)
    : PickerScreen(Tag.CARD_BACK, ImageSettings.Instance.cardbackHiResolurion, close)
{
    protected override int StoredIndex { get => SettingStorage.CardBackID; set => SettingStorage.CardBackID = value; }

    protected override void OnChosen(int index) => StaticModule.GameSetCardBack(index);
}

public sealed class CardFaceScreen(Action close)
    : PickerScreen(Tag.CARD_FACE, ImageSettings.Instance.cardFacesIcon, close)
{
    protected override int StoredIndex { get => SettingStorage.CardFaceID; set => SettingStorage.CardFaceID = value; }

    protected override void OnChosen(int index)
    {
        SolitaireGlobal.ChangeCardFace();
        StaticModule.GameSetCardFace(index);
    }
}

public sealed class PlayBackgroundScreen(Action close)
    : PickerScreen(Tag.GAME_BACKGROUND, ImageSettings.Instance.backgroundThumbnails, close)
{
    protected override int StoredIndex
    {
        get => SettingStorage.BackgroundID;
        set => SettingStorage.BackgroundID = value;
    }

    protected override void OnChosen(int index) => StaticModule.GameSetBackGround(index);
}
