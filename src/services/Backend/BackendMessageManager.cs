using Tarvello.Models;

namespace Tarvello;

/// <summary>Registers for push messages, tells the game server the device's token and logs what arrives.</summary>
public static class BackendMessageManager
{
    private const string Topic = "daily";

    public static void Init()
    {
        try
        {
            var push = Providers.Current.Backend.Push;
            push.TokenReceived += OnTokenReceived;
            push.MessageReceived += OnMessageReceived;
            push.EnableTokenRegistration();
            push.Subscribe(Topic, task => LogTaskCompletion(task, "SubscribeAsync"));
            LDebug.Log("BackendMessageManager Init。。。。。。。");
        }
        catch (Exception exception)
        {
            LDebug.Log($"[Exception]BackendMessageManager Init ex:{exception.Message}");
        }
    }

    public static void OnTokenReceived(object? sender, string token)
    {
        LDebug.Log("Received a registration token.");
        PostBackendUserToken(token, null);
    }

    public static void OnMessageReceived(object? sender, PushMessage e)
    {
        LDebug.Log($"Received a new message from: {e.From}");
        if (e.Notification is { } notification)
        {
            LDebug.Log($"title: {notification.Title}");
            LDebug.Log($"body: {notification.Body}");
            LDebug.Log($"android channel_id: {notification.ChannelId}");
            StaticModule.Network_ReceiveTUISONG();
        }

        if (!string.IsNullOrEmpty(e.From))
            LDebug.Log($"from: {e.From}");
        if (e.Link is not null)
            LDebug.Log($"link: {e.Link}");
        if (e.Data is { Count: > 0 } data)
        {
            var entries = string.Concat(data.Select(entry => $"item key:{entry.Key},value:{entry.Value};"));
            LDebug.Log($"Count:{data.Count},data:{entries}");
        }
    }

    /// <summary>Posts the token once there is an account to post it for: the server takes none before.</summary>
    /// <param name="callBack">Receives the server's verdict, if it gives one.</param>
    public static void PostBackendUserToken(string userToken, Action<bool>? callBack)
    {
        if (!Configs.HasServer)
            return;
        Log.Conceal(userToken);
        App.Instance.GetSystem<LocalUserSystem>().WhenSignedIn(() => Post(userToken, callBack));
    }

    private static void Post(string userToken, Action<bool>? callBack)
    {
        var payload = WireJson.Write(new BackendToken(userToken));
        HaldenNetworkManager.Instance.Post(Endpoints.PushToken, payload, (isError, text) =>
        {
            // A server may well echo what it was sent, so the log shows only the verdict as read, never the reply.
            var verdict = isError ? null : WireJson.Read<BackendTokenCallBack>(text);
            LDebug.Log($"PostBackendUserToken response:{(isError ? text : verdict is null ? "" : WireJson.Write(verdict))}");
            if (isError)
                LDebug.LogError(nameof(PostBackendUserToken), "The server did not take the token.");
            else if (verdict is not null)
                callBack?.Invoke(verdict.success);
            else
                LDebug.Log("[Exception]PostBackendUserToken ex:The reply is not the expected JSON.");
        });
    }

    /// <summary>Logs how an operation ended and answers whether it completed.</summary>
    public static bool LogTaskCompletion(Task task, string operation)
    {
        LDebug.Log(operation + task switch
        {
            { IsCanceled: true } => " canceled.",
            { IsFaulted: true } => " encounted an error.",
            _ => " completed",
        });
        foreach (var error in task.Exception?.Flatten().InnerExceptions ?? [])
            LDebug.Log(error is BackendException named ? $"Error.{named.ErrorName}: {error.Message}" : error.Message);
        return task.IsCompletedSuccessfully;
    }
}

