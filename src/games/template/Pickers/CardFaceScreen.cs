/*
 * Offers the card face icons and applies the clicked one.
 */
namespace Tarvello.Games;

public sealed class CardFaceScreen(Action close)
    : PickerScreen(Tag.CARD_FACE, ImageSettings.Instance.cardFacesIcon, close)
{
    protected override int StoredIndex { get => SettingStorage.CardFaceID; set => SettingStorage.CardFaceID = value; }

    protected override void OnChosen(int index)
    {
        // PickerScreen has already stored the new index in CardFaceID here.
        SolitaireGlobal.ChangeCardFace();
        StaticModule.GameSetCardFace(index);
    }
}
