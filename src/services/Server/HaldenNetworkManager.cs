using Tarvello.Models;

namespace Tarvello;

/// <summary>
/// The app's HTTP client. Each request calls back once, on a later frame, with whether it failed and then the reason or
/// the payload. Nothing is retried.
/// </summary>
public sealed class HaldenNetworkManager : MonoSingleton<HaldenNetworkManager>
{
    private const string ErrorTitle = "NetWork error";
    private const int MaxReplyBytes = 1 << 20;
    private const int MaxFileBytes = 16 << 20;

    private static readonly TimeSpan FileTimeout = TimeSpan.FromSeconds(120);

    public string? user_token
    {
        get;
        set
        {
            Log.Conceal(value ?? "");
            field = value;
        }
    }

    private static HttpCourier Courier => Runtime.State<HttpCourier>();

    private static TimeSpan Timeout => TimeSpan.FromSeconds(Math.Max(NetworkSetting.Instance.NetConnectTimeout, 1));

    /// <param name="isRealUrl">True for an absolute URL: no token goes there and no envelope comes back.</param>
    public void Get(string url, Action<bool, string> actionResult, bool isRealUrl = false)
    {
        var address = WithGameId(isRealUrl ? url : Configs.apiHost + url);
        LDebug.Log(address);
        var errand = new HttpErrand(address, Timeout, MaxReplyBytes, isRealUrl ? null : user_token, MayRedirect: isRealUrl);
        Courier.Send(errand, outcome =>
        {
            if (outcome.Error is not null)
                LDebug.Log(ErrorTitle, "Make sure INTERNET available or you may lose data");
            Report(outcome, isSealed: !isRealUrl, actionResult);
        });
    }

    public void Post(string serverURL, string? data, Action<bool, string> actionResult)
    {
        var address = WithGameId(Configs.apiHost + serverURL);
        LDebug.Log($"try to post:{address}");
        var body = Data.Seal(data);
        Courier.Send(new HttpErrand(address, Timeout, MaxReplyBytes, user_token, body), outcome =>
        {
            // A refusal may quote the token that it refused, which the log masks.
            if (outcome.Error is not null)
            {
                LDebug.LogError(
                    ErrorTitle,
                    $"Opps, There are some problems. uwr.downloadHandler.text:{outcome.Text} error: {outcome.Error}");
            }

            Report(outcome, isSealed: true, actionResult);
        });
    }

    /// <summary>A download for the caller to run. It reports whether it failed, then the reason or the bytes.</summary>
    public IEnumerable<Wait> GetFile(string url, Action<bool, string?, byte[]?> actionResult)
    {
        HttpOutcome? outcome = null;
        Courier.Send(new HttpErrand(url, FileTimeout, MaxFileBytes, MayRedirect: true), ended => outcome = ended);
        yield return Wait.Until(() => outcome is not null);
        actionResult(outcome!.Error is not null, outcome.Error, outcome.Error is null ? outcome.Body : null);
    }

    protected override void OnStarted() => user_token ??= App.Instance.LocalUser.Token;

    private static string WithGameId(string url) => $"{url}{(url.Contains('?') ? '&' : '?')}gameId={Configs.gameId}";

    private static void Report(HttpOutcome outcome, bool isSealed, Action<bool, string> actionResult)
    {
        if (outcome.Error is not null)
            actionResult(true, outcome.Error);
        else if ((isSealed ? Data.Open(outcome.Text) : outcome.Text) is { } payload)
            actionResult(false, payload);
        else
            actionResult(true, "The server's reply was unreadable");
    }
}
