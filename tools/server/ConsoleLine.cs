using Tarvello.Engine;

namespace Tarvello.Tools.Server;

/// <summary>
/// The line that the server prints for each request. The path is the client's own text, decoded, so every character
/// in it that could end the line, steer the terminal or turn the text around is spelt out instead.
/// </summary>
public static class ConsoleLine
{
    public static string Of(DateTime time, Request request, Response response) =>
        $"{time:T}  {(int)response.Status}  {Printable.Line(request.Method)} /{Printable.Line(request.Target)}";
}
