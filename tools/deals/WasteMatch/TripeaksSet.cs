/*
 * Writes the base class's output for one tri-peaks layout, then an SVG picture of that layout. The
 * picture pairs slots with landscape poses, moves the centre of their bounds to the origin and
 * scales the result into a 400 by 280 view box. The same layout index serves the deals and the
 * drawing, which keeps them in step.
 */
using System.Numerics;
using System.Text;
using SolitaireTripeaks;

namespace Tarvello.Tools.Deals;

/// <summary>A tri-peaks layout's deals, and its thumbnail, which must change with the layout just as they do.</summary>
public sealed class TripeaksSet(int layout)
    : WasteMatchSet($"tripeaks-{TripeaksLayouts.All[layout].Name}", TripeaksGame.Rules, layout)
{
    private const float Margin = 22;

    private static readonly Vector2 Picture = new(400, 280);

    private readonly LayoutCardDetail _detail = TripeaksLayouts.All[layout];

    public override void Write(IReadOnlyList<Deal> deals, DirectoryInfo root)
    {
        base.Write(deals, root);
        WriteFile(root, $"content/art/layouts/{_detail.Name}.svg", Thumbnail());
    }

    private string Thumbnail()
    {
        var bounds = _detail.Landscape.Bounds;
        // The margins leave 356 by 236 units. The smaller ratio is used for both axes, so cards
        // keep their shape and neither side overflows; it is divided by 100 because a layout unit
        // is drawn 100 units long.
        var fit = (Picture - new Vector2(2 * Margin)) / bounds.Size;
        var svg = new StringBuilder($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Picture.X} {Picture.Y}">
              <defs>
                <radialGradient id="felt" cy=".4" r=".8">
                  <stop stop-color="#1a8f74"/>
                  <stop offset="1" stop-color="#0b4a44"/>
                </radialGradient>
                <g id="card">
                  <rect x="-53" y="-71" width="106" height="147" rx="13" fill="#072d2b" fill-opacity=".45"/>
                  <rect x="-50" y="-70" width="100" height="140" rx="10" fill="#fbf6ea"/>
                </g>
                <g id="back">
                  <use href="#card"/>
                  <rect x="-42" y="-62" width="84" height="124" rx="5" fill="#28569c"/>
                </g>
                <g id="red">
                  <use href="#card"/>
                  <path d="M0-36L27 0L0 36L-27 0Z" fill="#d0342c"/>
                </g>
                <g id="black">
                  <use href="#card"/>
                  <path d="M0-34C12-16 30-9 30 7C30 23 9 26 4 14L11 34H-11L-4 14C-9 26-30 23-30 7C-30-9-12-16 0-34Z"
                        fill="#1d2533"/>
                </g>
              </defs>
              <rect width="{Picture.X}" height="{Picture.Y}" fill="url(#felt)"/>
              <g transform="translate({Picture.X / 2} {Picture.Y / 2}) scale({Math.Min(fit.X, fit.Y) / 100:0.###})">

            """);
        var faces = 0;
        foreach (var (slot, pose) in _detail.Slots.Zip(_detail.Landscape.Poses))
        {
            // The counter advances only for uncovered slots, so open cards alternate red, black,
            // red however many backs come between.
            var side = slot.CoveredBy.Count > 0 ? "back" : faces++ % 2 == 0 ? "red" : "black";
            var at = 100 * (pose.Position - bounds.Center);
            // SVG's y axis points down, so height and angle change sign. Subtracting from 0 keeps
            // a zero from printing as -0.
            var transform = $"translate({at.X:0} {0 - at.Y:0}) rotate({0 - pose.Angle:0.#})";
            svg.Append($"    <use href=\"#{side}\" transform=\"{transform}\"/>\n");
        }
        return svg.Append("  </g>\n</svg>\n").ToString();
    }
}
