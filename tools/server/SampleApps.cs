/*
 * Describes two invented apps and answers requests for what they link to. At appends Folder and a
 * file name to the given address, which therefore has to end in a slash. Serve takes the bare name
 * and returns the shared store page or the embedded resource of that name.
 */
using System.Net;
using Tarvello.Models;

namespace Tarvello.Tools.Server;

/// <summary>
/// Two made-up apps to promote, one with an animated icon and one with a still, and the files behind them.
/// </summary>
internal static class SampleApps
{
    public const string Folder = "samples/";
    public const string StorePage = "store";

    public static IEnumerable<LinkAppData> At(string address) =>
    [
        Describe(address + Folder, "Petal Tiles", "petal-tiles-icon.gif", "petal-tiles.gif"),
        Describe(address + Folder, "Comet Hop", "comet-hop-icon.png", "comet-hop.gif"),
    ];

    public static Response Serve(string name)
    {
        if (name == StorePage)
            return Response.Text("<h1>Sample app</h1><p>There is nothing to download.</p>", type: "text/html");
        // GetManifestResourceStream throws on an empty name, so that case becomes null and ends in
        // NotFound like an unknown name.
        using var file = name.Length > 0 ? typeof(SampleApps).Assembly.GetManifestResourceStream(name) : null;
        if (file is null)
            return Response.Refusal(HttpStatusCode.NotFound);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        // The slice drops the dot, so petal-tiles.gif is sent as image/gif.
        return new Response(HttpStatusCode.OK, bytes, $"image/{Path.GetExtension(name)[1..]}");
    }

    private static LinkAppData Describe(string folder, string name, string icon, string image) => new()
    {
        app_name = $"{name} (sample)",
        app_url = folder + StorePage,
        app_icon = folder + icon,
        app_description = "A made-up app for testing.",
        app_image_url = folder + image,
    };
}
