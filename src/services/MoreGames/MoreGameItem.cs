/*
 * Draws a selectable icon whose click passes its app to the callback; the ring follows only when
 * the dialog calls CheckChoose.
 */
using Tarvello.Models;

namespace Tarvello;

/// <summary>An app's icon in the list, ringed while it is selected.</summary>
internal sealed class MoreGameItem : SoftButton
{
    private const float IconSize = 136;

    /// <summary>
    /// The corner radius grows by the margin around the icon, which keeps the ring's curve parallel
    /// to the icon's.
    /// </summary>
    private readonly Box _chooseObj = new(Theme.ChosenWell with { Radius = Theme.Radius + Theme.SmallGap });

    public MoreGameItem(LinkAppData appData, Action<LinkAppData> callback)
        : base(appData.app_name, () => callback(appData))
    {
        GameLinkAppData = appData;
        var icon = new PromotedIcon(IconSize) { Margin = Theme.SmallGap };
        Face.With(_chooseObj.At(Anchor.Fill), icon);
        icon.Show(appData);
    }

    public LinkAppData GameLinkAppData { get; }

    public void CheckChoose(LinkAppData appData) => _chooseObj.Active = appData == GameLinkAppData;
}
