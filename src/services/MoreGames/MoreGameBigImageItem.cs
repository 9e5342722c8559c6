/*
 * Ties one poster to one app for the dialog's whole life, so that a change of selection only
 * toggles visibility and loads nothing new.
 */
using Tarvello.Models;

namespace Tarvello;

/// <summary>An app's poster in the list, visible while it is selected.</summary>
internal sealed class MoreGameBigImageItem : Node
{
    private readonly LinkAppData _nowAppData;
    private readonly PromotedPoster _poster;

    public MoreGameBigImageItem(LinkAppData appData)
    {
        _nowAppData = appData;
        _poster = Add(new PromotedPoster(OnClickDownload).At(Anchor.Fill));
        InitGif();
    }

    /// <summary>
    /// Compares references, so the caller must pass the same object that the constructor received.
    /// </summary>
    public void RefreshShow(LinkAppData appData) => Active = appData == _nowAppData;

    private void InitGif() => _poster.Show(_nowAppData);

    private void OnClickDownload() => _nowAppData.Visit("Dialog");
}
