using System.Net.Http.Headers;
using System.Text;

namespace Tarvello;

/// <summary>A GET, or a POST when it has a JSON body.</summary>
/// <param name="MayRedirect">
/// Whether a redirect is followed. The game server's requests carry the account, and none of its addresses redirects,
/// so a redirect there is a failure rather than a way to carry the account elsewhere.
/// </param>
internal sealed record HttpErrand(
    string Url, TimeSpan Timeout, int MaxBytes, string? Token = null, string? Body = null, bool MayRedirect = false);

/// <summary>How a request ended. A refusal has an error and a body too.</summary>
internal sealed record HttpOutcome(string? Error, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}

/// <summary>Carries requests off the frame thread and brings each outcome back exactly once.</summary>
internal sealed class HttpCourier : IDisposable
{
    private const int FirstErrorStatus = 400;
    private const int FirstRedirectStatus = 300;

    private readonly Lazy<HttpClient> _client = new(() => Client(redirects: false));
    private readonly Lazy<HttpClient> _redirectingClient = new(() => Client(redirects: true));

    public void Send(HttpErrand errand, Action<HttpOutcome> done) =>
        Runtime.Current.InBackground(quitting => SendAsync(errand, quitting), done);

    public void Dispose()
    {
        foreach (var client in new[] { _client, _redirectingClient }.Where(static client => client.IsValueCreated))
            client.Value.Dispose();
    }

    private static HttpClient Client(bool redirects) =>
        new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = redirects })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private static HttpRequestMessage Build(HttpErrand errand, Uri link)
    {
        var request = new HttpRequestMessage(errand.Body is null ? HttpMethod.Get : HttpMethod.Post, link);
        if (!string.IsNullOrEmpty(errand.Token))
            request.Headers.TryAddWithoutValidation("authorization", errand.Token);
        if (errand.Body is not null)
            request.Content = new StringContent(errand.Body, new MediaTypeHeaderValue("application/json"));
        return request;
    }

    private async Task<HttpOutcome> SendAsync(HttpErrand errand, CancellationToken quitting)
    {
        if (WebLink.Parse(errand.Url) is not { } link)
            return new HttpOutcome("Not an http or https address", []);
        if (errand.Token?.Any(char.IsControl) == true)
            return new HttpOutcome("The authorization token is malformed", []);

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(quitting);
        deadline.CancelAfter(errand.Timeout);
        try
        {
            using var request = Build(errand, link);
            var client = errand.MayRedirect ? _redirectingClient : _client;
            using var reply = await client.Value.SendAsync(
                request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await reply.Content.LoadIntoBufferAsync(errand.MaxBytes, deadline.Token);
            var status = (int)reply.StatusCode;
            var error = status >= FirstErrorStatus ? $"HTTP {status} {reply.ReasonPhrase}"
                : status >= FirstRedirectStatus ? $"HTTP {status} {reply.ReasonPhrase}, which is not followed"
                : null;
            return new HttpOutcome(error, await reply.Content.ReadAsByteArrayAsync(deadline.Token));
        }
        catch (OperationCanceledException) when (!quitting.IsCancellationRequested)
        {
            return new HttpOutcome("Request timeout", []);
        }
        catch (Exception exception) when (!quitting.IsCancellationRequested)
        {
            // Whatever a peer provokes, the caller is still owed its one answer.
            return new HttpOutcome(exception.Message, []);
        }
    }
}
