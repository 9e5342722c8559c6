/*
 * Offers a promoted app as a tap target in the home list. Each time the tile is enabled, it draws
 * a random app whose images are cached and shows its name and icon; a tap then visits the app that
 * was drawn last.
 */
using Tarvello.Models;

namespace Tarvello;

/// <summary>A tile among the home screen's games that promotes another app, a new one each time it appears.</summary>
public sealed class MoreGameADEntry : PoolAbstractObject
{
    private const float Inset = 16;
    private const float IconSize = 230;

    private readonly PromotedIcon _icon = new(IconSize);
    private readonly Label _textName = new("", Theme.Heading) { Spans = false, TextAlign = Align.Start };
    /// <summary>
    /// Null until the first successful draw; until then a tap does nothing.
    /// </summary>
    private LinkAppData? _nowAppData;

    public MoreGameADEntry()
    {
        var download = new Row(Theme.SmallGap)
        {
            new Icon("download", Theme.Teal, Theme.IconSize * 0.8f),
            new Text(Tag.DOWNLOAD, Theme.Body.In(Theme.Teal)),
            new Spacer(),
            new Badge(Tag.AD_MARK, Theme.Sand, Theme.Quiet),
        };
        var details = new Column(Theme.Gap) { _textName, download }.Growing().Padded(new Insets(Right: Theme.Gap));
        var tile = new Box(Theme.Tile) { new Row(Theme.Radius) { _icon, details }.At(Anchor.Fill, Inset) };
        Add(new SoftButton("PromotedApp", OnClickDownload, tile.At(Anchor.Fill)).At(Anchor.Fill));
    }

    protected override void OnEnabled()
    {
        // With no valid app, the tile keeps the name, icon and tap target of its last draw, or
        // stays blank if it never had one.
        if (App.Instance.LocalUser.LinkApp?.GetRandomData() is not { } app)
            return;
        (_nowAppData, _textName.Text) = (app, app.app_name);
        // Loads the icon anew on each draw, since a tile that is enabled again may now stand for
        // another app.
        _icon.Show(app);
    }

    private void OnClickDownload() => _nowAppData?.Visit("HomeGameEntry");
}
