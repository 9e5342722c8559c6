/*
 * Writes SVG files into a folder of their own below the content folder, loads them through Sprite
 * and checks pixels, size or log. Some name things outside the picture, which must not be fetched;
 * others cost too much to draw and must end as a panel within a time limit. Write wraps markup in
 * a 20 by 20 picture and returns the path for Sprite.Load, and Draw reads pixels back. xUnit
 * builds a new instance for each case, so the constructor sets up the folder and a local listener,
 * and Dispose removes them.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace Tarvello.Tests.Reliability;

/// <summary>Pictures that a stranger could have put in the content folder, each drawn as the window draws it.</summary>
[Collection(nameof(ShippedContent))]
public sealed class HostilePictureTests : IDisposable
{
    /// <summary>
    /// A PNG in base64, used in two ways: decoded to a file beside the content folder, where it
    /// must not be drawn, and placed in a data address, where it must come out as SKColors.Red.
    /// </summary>
    private const string Red = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGP4z8AAAAMBAQDJ/pLvAAAAAElFTkSuQmCC";

    /// <summary>
    /// Limit for one Preload. It turns a picture that waits or loops without end into a failed test
    /// instead of a hung run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Relative to the content folder, as Sprite.Load takes it. The fresh Guid gives each case
    /// paths that no earlier case has loaded, so nothing remembered under a path can answer for it.
    /// The test of the shipped pictures filters files out by the hostile- prefix.
    /// </summary>
    private readonly string _folder = $"art/hostile-{Guid.NewGuid():N}";
    /// <summary>
    /// Port 0 lets the system choose a free port, so that runs side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public HostilePictureTests()
    {
        Directory.CreateDirectory(Path.Combine(Content.Folder, _folder));
        _listener.Start();
    }

    /// <summary>
    /// Of use only after Start: until then the endpoint still has port 0.
    /// </summary>
    private string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>
    /// Each names a red picture outside the file, on a server that takes the connection and never answers, or on the
    /// disk beside the content folder. None is fetched, the picture is drawn at once without it, and one line names
    /// the file.
    /// </summary>
    [Theory]
    [InlineData("""<image href="{web}/red.png" width="10" height="10"/>""")]
    [InlineData("""<image xlink:href="{web}/red.png" width="10" height="10"/>""")]
    [InlineData("""<use href="{web}/other.svg#red"/>""")]
    [InlineData("""<filter id="f"><feImage href="{web}/red.png"/></filter><rect width="10" height="10" filter="url(#f)"/>""")]
    [InlineData("""<image href="../../../red.png" width="10" height="10"/>""")]
    [InlineData("""<image href="file://{disk}/red.png" width="10" height="10"/>""")]
    [InlineData("""<style>@import "{web}/look.css"; rect.x { fill: url({web}/red.svg#red) }</style>""")]
    [InlineData("""<style><![CDATA[@import url({web}/look.css);]]></style>""")]
    [InlineData("""<!DOCTYPE svg PUBLIC "-//W3C//DTD SVG 1.1//EN" "{web}/svg11.dtd">""")]
    [InlineData("""<!DOCTYPE svg [<!ENTITY red SYSTEM "{web}/red.txt">]>""")]
    [InlineData("""<?xml-stylesheet href="{web}/look.css"?>""")]
    public void NothingOutsideAPictureIsFetched(string reference)
    {
        // The picture lies two folders below the content folder, so ../../../red.png climbs to the
        // parent, where this file is. The file has to exist: if it were missing, the pixel would
        // stay white even for a picture that did reach for it.
        File.WriteAllBytes(Path.Combine(Content.Folder, "..", "red.png"), Convert.FromBase64String(Red));
        // The port and the folder are known only at run time, while attribute arguments must be
        // constants, hence the marks in the markup.
        var markup = reference.Replace("{web}", Address, StringComparison.Ordinal)
            .Replace("{disk}", Path.GetFullPath(Path.Combine(Content.Folder, "..")), StringComparison.Ordinal);
        using var app = TestApp.Bare(out _);

        var drawn = Draw(Write("outside", markup));

        // The listener never accepts, so a connection once made stays in its queue, and Pending
        // finds even a request that got no answer.
        Assert.False(_listener.Pending(), "The picture sent a request.");
        // White is the background that Write puts under the markup. The sampled point (5, 5) lies
        // within the 10 by 10 area that the red picture would cover.
        Assert.Equal(SKColors.White, drawn);
        Assert.Single(app.LogLines, line => line.Contains($"{_folder}/outside.svg") && line.Contains("outside itself"));
    }

    [Fact]
    public void WhatAPictureHoldsItselfIsDrawn()
    {
        using var app = TestApp.Bare(out _);

        // Column 5 falls in the rectangle that the use element repeats and the style sheet
        // colours, column 15 in the embedded PNG, which starts at x 10.
        var drawn = Draw(Write("inside", $$"""
            <style>.red { fill: #ff0000 }</style><defs><rect id="red" class="red" width="10" height="10"/></defs>
            <use href="#red"/><image href="data:image/png;base64,{{Red}}" x="10" width="10" height="10"/>
            """), 5, 15);

        Assert.Equal([SKColors.Red, SKColors.Red], drawn);
        Assert.DoesNotContain(app.LogLines, line => line.Contains(_folder));
    }

    [Fact]
    public void EveryShippedPictureUsesOnlyWhatIsAllowedAndNamesNothingOutside()
    {
        var shipped = Directory.GetFiles(Content.Folder, "*.svg", SearchOption.AllDirectories)
            .Where(file => !file.Contains("hostile-", StringComparison.Ordinal))
            .ToList();

        // Assert.All passes on an empty list, so without this a wrong folder or pattern would go
        // unnoticed.
        Assert.NotEmpty(shipped);
        Assert.All(shipped, file => Assert.Empty(SvgCheck.Outside(File.ReadAllBytes(file))));
    }

    /// <summary>Each is refused at once, drawn as a grey panel and named in one line.</summary>
    [Theory]
    [InlineData("nested 100,000 deep")]
    [InlineData("a billion uses")]
    [InlineData("a use of itself")]
    [InlineData("a thousand filters")]
    [InlineData("larger than 512 KB")]
    [InlineData("a billion uses in a data address")]
    [InlineData("a marker on each vertex")]
    [InlineData("filters from a style sheet")]
    [InlineData("a raster of 20 M pixels")]
    [InlineData("entities expanding to 100,000 characters")]
    [InlineData("a text drawn past 2,000 characters")]
    [InlineData("a long path drawn many times")]
    [InlineData("a style rule that looks at ancestors")]
    [InlineData("style rules tried more than a million times")]
    [InlineData("style rules tried along an element's many classes")]
    [InlineData("a gradient of many stops given to every element by a style sheet")]
    [InlineData("a filter of nine steps")]
    [InlineData("a long polyline drawn through many uses, dashed from the outermost")]
    [InlineData("a circle dashed with a tiny period")]
    [InlineData("a dash pattern of a style sheet on many short lines")]
    public async Task APictureTooDeepOrLargeToDrawIsAGreyPanel(string kind)
    {
        // The label of a case picks its markup, with sizes that reach or pass what it states: 300
        // letters used 7 times make 2,100, 2,000 rules on 600 rectangles make 1,200,000 trials,
        // and 600 << 10 is 614,400 characters against 524,288 bytes. Entity d expands to 10 × 10 ×
        // 10 × 10 = 10,000 letters and is named ten times. The last arm serves the filter of nine
        // steps, so a new label without an arm of its own would get that picture.
        var body = kind switch
        {
            "nested 100,000 deep" => string.Concat(Enumerable.Repeat("<g>", 100_000)) + "<rect width=\"9\" height=\"9\"/>"
                + string.Concat(Enumerable.Repeat("</g>", 100_000)),
            "a billion uses" => BillionUses,
            "a use of itself" => "<g id=\"loop\"><rect width=\"9\" height=\"9\"/><use href=\"#loop\" x=\"1\"/></g>",
            "a thousand filters" => "<filter id=\"blur\"><feGaussianBlur stdDeviation=\"300\"/></filter>"
                + string.Concat(Enumerable.Repeat("<rect width=\"9\" height=\"9\" filter=\"url(#blur)\"/>", 1000)),
            "larger than 512 KB" => $"<!-- {new string('x', 600 << 10)} --><rect width=\"9\" height=\"9\"/>",
            "a billion uses in a data address" => Image("svg+xml",
                Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\">{BillionUses}</svg>")),
            "a marker on each vertex" => "<marker id=\"m\" markerWidth=\"9\" markerHeight=\"9\"><rect width=\"9\" height=\"9\"/>"
                + "</marker><path marker-mid=\"url(#m)\" d=\"M0 0L1 1L2 0L3 1L4 0\"/>",
            "filters from a style sheet" => "<style>rect.soft { filter: url(#blur) }</style><filter id=\"blur\">"
                + "<feGaussianBlur stdDeviation=\"300\"/></filter>"
                + string.Concat(Enumerable.Repeat("<rect class=\"soft\" width=\"9\" height=\"9\"/>", 20)),
            "a raster of 20 M pixels" => Image("gif", Gif(5000, 4000)),
            "entities expanding to 100,000 characters" => """
                <!DOCTYPE svg [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;"><!ENTITY c "&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;"><!ENTITY d "&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;">]>
                <text y="9">&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;</text>
                """,
            "a text drawn past 2,000 characters" => $"<defs><text id=\"t\" y=\"9\">{new string('a', 300)}</text></defs>"
                + string.Concat(Enumerable.Repeat("<use href=\"#t\"/>", 7)),
            "a long path drawn many times" => $"<defs><path id=\"p\" d=\"M0 0{string.Concat(Enumerable.Repeat("l1 1", 30_000))}\"/>"
                + "</defs>" + string.Concat(Enumerable.Repeat("<use href=\"#p\"/>", 10)),
            "a style rule that looks at ancestors" => "<style>g rect { fill: red }</style><g><rect width=\"9\" height=\"9\"/></g>",
            "style rules tried more than a million times" => $"<style>{string.Concat(Enumerable.Repeat("* { fill: red }", 2_000))}</style>"
                + string.Concat(Enumerable.Repeat("<rect width=\"9\" height=\"9\"/>", 600)),
            "style rules tried along an element's many classes" => "<style>"
                + string.Concat(Enumerable.Range(0, 600).Select(rule => $".b{rule} {{ fill: red }}")) + "</style><rect width=\"9\" height=\"9\" class=\""
                + string.Join(' ', Enumerable.Range(0, 2_000).Select(name => $"a{name}")) + "\"/>",
            "a gradient of many stops given to every element by a style sheet" => "<style>rect { fill: url(#g) }</style>"
                + $"<linearGradient id=\"g\">{string.Concat(Enumerable.Repeat("<stop stop-color=\"red\"/>", 100))}</linearGradient>"
                + string.Concat(Enumerable.Repeat("<rect width=\"9\" height=\"9\"/>", 300)),
            "a long polyline drawn through many uses, dashed from the outermost" =>
                "<defs><polyline id=\"a0\" points=\"0 0 900000 0 0 1\" fill=\"none\"/>" + string.Concat(Enumerable.Range(1, 3)
                    .Select(level => $"<g id=\"a{level}\">{string.Concat(Enumerable.Repeat($"<use href=\"#a{level - 1}\"/>", 10))}</g>"))
                + "</defs><g stroke=\"black\" stroke-dasharray=\"1 1\"><use href=\"#a3\"/></g>",
            "a circle dashed with a tiny period" =>
                "<circle cx=\"10\" cy=\"10\" r=\"9\" fill=\"none\" stroke=\"black\" stroke-dasharray=\"0.0001\"/>",
            "a dash pattern of a style sheet on many short lines" => "<style>.d { stroke-dasharray: 0.0001 0.0001 }</style>"
                + string.Concat(Enumerable.Repeat("<line class=\"d\" x2=\"20\" y2=\"20\" stroke=\"black\"/>", 20)),
            _ => $"<filter id=\"f\">{string.Concat(Enumerable.Repeat("<feOffset dx=\"1\"/>", 9))}</filter>"
                + "<rect width=\"9\" height=\"9\" filter=\"url(#f)\"/>",
        };
        var path = Write("damaged", body);
        using var app = TestApp.Bare(out _).ExpectError(path);

        // A refusal that spins for ever fails here; the bound leaves room for a loaded machine.
        var sprite = Sprite.Load(path);
        // Preload runs on a pool thread, since WaitAsync could not cut in on a call that kept this
        // thread busy. When the time is up it throws a TimeoutException.
        await Task.Run(sprite.Preload).WaitAsync(Patience);

        // This is the size of the panel, not the 20 by 20 that Write declares, so it tells a
        // refused picture from a drawn one.
        Assert.Equal(new Vector2(100, 140), sprite.NaturalSize);
        var line = Assert.Single(app.LogLines, line => line.Contains(path));
        // A reason that ended in its own full stop would leave one before the semicolon if the log
        // line went on after it.
        Assert.DoesNotContain(".;", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each group uses the one below it ten times, so a1 draws 10 squares, a2 draws 100 and a9
    /// draws 10 to the power of 9. The markup needs just 91 use elements for that, so its length
    /// says nothing about the cost.
    /// </summary>
    private static string BillionUses => "<defs><rect id=\"a0\" width=\"1\" height=\"1\"/>" + string.Concat(Enumerable
        .Range(1, 9).Select(level => $"<g id=\"a{level}\">{string.Concat(Enumerable.Repeat($"<use href=\"#a{level - 1}\"/>", 10))}</g>"))
        + "</defs><use href=\"#a9\"/>";

    /// <summary>
    /// Puts a whole file into the picture as a data address. It carries an SVG and a GIF, whose
    /// cost shows only once the address is decoded: the GIF claims 5000 × 4000 pixels in a few
    /// dozen bytes.
    /// </summary>
    private static string Image(string type, byte[] file) =>
        $"<image width=\"9\" height=\"9\" href=\"data:image/{type};base64,{Convert.ToBase64String(file)}\"/>";

    /// <summary>A GIF whose screen is as large as asked, with one black pixel drawn on it.</summary>
    private static byte[] Gif(ushort width, ushort height) =>
    [
        .. "GIF89a"u8, (byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0, 0, 0,
        0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0x80, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x02, 0x02, 0x44, 0x01, 0x00, 0x3B,
    ];

    public void Dispose()
    {
        _listener.Stop();
        // File.Delete does nothing when the file is absent, which suits the tests that never write
        // red.png.
        File.Delete(Path.Combine(Content.Folder, "..", "red.png"));
        Directory.Delete(Path.Combine(Content.Folder, _folder), recursive: true);
    }

    /// <param name="body">
    /// What the picture holds; a declaration or instruction comes before it, and lines after the first go inside.
    /// </param>
    private string Write(string name, string body)
    {
        // XML wants a document type before the root element, and a stylesheet instruction belongs
        // there too, so a body that opens with either is split. The CDATA case is not, because its
        // body opens with the style element.
        var before = body.StartsWith("<!", StringComparison.Ordinal) || body.StartsWith("<?", StringComparison.Ordinal);
        // IndexOf gives -1 for a body of one line, which then goes wholly before the root. A split
        // at 0 leaves the prolog empty and puts the whole body inside. In the entities case the
        // first line becomes the prolog and the text element goes inside.
        var split = before ? body.IndexOf('\n') : 0;
        (var prolog, body) = split < 0 ? (body, "") : (body[..split], body[split..]);
        // The white rectangle comes first and so lies beneath the body, which gives Draw a known
        // colour wherever nothing else is painted. The xlink namespace is declared for the case
        // that uses its href.
        File.WriteAllText(Path.Combine(Content.Folder, _folder, name + ".svg"), prolog + $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="20" height="20">
            <rect width="20" height="20" fill="#ffffff"/>{body}</svg>
            """);
        // Has no extension, as Sprite.Load is given it; the tests also search the log for this
        // text.
        return $"{_folder}/{name}";
    }

    /// <summary>The colours at points along the middle row of a picture, once it is read, which must not wait.</summary>
    private static SKColor[] Draw(string path, params int[] columns)
    {
        var sprite = Sprite.Load(path);
        // Wait returns false when the time runs out, which fails the assertion. An exception from
        // Preload would surface here as an AggregateException.
        Assert.True(Task.Run(sprite.Preload).Wait(Patience), "The picture waits on something outside it.");
        // The same size as the picture declares, so that one pixel stands for one unit of the
        // markup.
        using var image = sprite.Rasterise(20, 20);
        using var bitmap = SKBitmap.FromImage(image);
        // Row 5 cuts through shapes that begin at y 0 and are 10 high.
        return [.. columns.Select(column => bitmap.GetPixel(column, 5))];
    }

    /// <summary>
    /// A call with a path alone binds here, since C# prefers a method that fits without expanding a
    /// params array. The explicit column 5 selects the other overload, so this does not call
    /// itself.
    /// </summary>
    private static SKColor Draw(string path) => Draw(path, 5)[0];
}
