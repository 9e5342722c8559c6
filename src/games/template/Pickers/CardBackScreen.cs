/*
 * Offers the card back pictures; a click stores the index in CardBackID before GameSetCardBack
 * receives it.
 */
namespace Tarvello.Games;

public sealed class CardBackScreen(Action close)
    : PickerScreen(Tag.CARD_BACK, ImageSettings.Instance.cardbackHiResolurion, close)
{
    protected override int StoredIndex { get => SettingStorage.CardBackID; set => SettingStorage.CardBackID = value; }

    protected override void OnChosen(int index) => StaticModule.GameSetCardBack(index);
}
