/*
 * Draws the two images of a promoted app from the file cache, without downloading anything.
 * PromotedIcon chooses between a GIF player and a still image, while PromotedPoster plays the
 * large image above the app's name. Both are filled by Show, which can be called again for another
 * app.
 */
using Tarvello.Models;

namespace Tarvello;

/// <summary>A promoted app's icon, still or animated.</summary>
internal sealed class PromotedIcon : Box
{
    private readonly CachedGif _animatedGifPlayer = new() { Anchor = Anchor.Fill };
    private readonly Image _otherImage = new();

    public PromotedIcon(float size)
        : base(Theme.DeepSand, Theme.Radius)
    {
        (Width, Height, ClipRadius) = (size, size, Theme.Radius);
        this.With(_animatedGifPlayer, _otherImage.Sized(size));
    }

    public void Show(LinkAppData app)
    {
        (_animatedGifPlayer.Active, _otherImage.Active) = (app.AppIconIsGif(), !app.AppIconIsGif());
        // A GIF loads after a short delay, a still image at once. If the still image is not cached
        // or does not load, the sprite becomes null, so the icon of an earlier app does not
        // linger.
        if (app.AppIconIsGif())
            _animatedGifPlayer.Load(app.GetAppIconPath());
        else
            _otherImage.Sprite = app.TryLoadAppIconPNG(out var icon) ? icon : null;
    }
}

/// <summary>A promoted app's large animation above its name and a download button; both lead to the app.</summary>
internal sealed class PromotedPoster : Column
{
    private const float Aspect = 9f / 16;
    private const float LandscapeWidth = 1280;

    private readonly CachedGif _bigAnimatedGifPlayer = new() { Anchor = Anchor.Fill };
    private readonly Label _name = new("", Theme.Heading) { Spans = false };

    public PromotedPoster(Action download)
        : base(Theme.Gap)
    {
        var frame = new Box(Theme.Night, Theme.Radius) { _bigAnimatedGifPlayer };
        frame.ClipRadius = Theme.Radius;
        // The height follows from the width at 16:9, so 1280 wide in landscape gives 720 high.
        // Adapt supplies the orientation.
        frame.Adapt(static (it, portrait) => it.Sized(WidthIn(portrait), WidthIn(portrait) * Aspect));
        this.With(new SoftButton("Poster", download, frame), _name, Button.Primary(Tag.DOWNLOAD, download, "download"));
    }

    /// <summary>Makes a panel just wide enough for a poster.</summary>
    public static void Frame(Panel panel) =>
        panel.Adapt(static (it, portrait) => it.Width = WidthIn(portrait) + 2 * Theme.WideGap);

    public void Show(LinkAppData app)
    {
        _name.Text = app.app_name;
        // Goes through the GIF player whatever the address ends in, unlike the icon.
        _bigAnimatedGifPlayer.Load(app.GetAppImagePath());
    }

    /// <summary>
    /// In portrait the side gaps are taken off the panel width, and Frame adds them back, so the
    /// panel ends up at exactly Theme.PanelWidth. In landscape it is 1280 plus the two gaps.
    /// </summary>
    private static float WidthIn(bool portrait) => portrait ? Theme.PanelWidth - 2 * Theme.WideGap : LandscapeWidth;
}
