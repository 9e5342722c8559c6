/*
 * Passes device tokens and incoming messages to the app through events, while Subscribe reports
 * the outcome of a topic request through a finished Task.
 */
namespace Tarvello;

public interface IPushMessaging
{
    event EventHandler<string> TokenReceived;

    event EventHandler<PushMessage> MessageReceived;

    void EnableTokenRegistration();

    void Subscribe(string topic, Action<Task> done);
}

public sealed record PushMessage(
    string? From, PushNotification? Notification, string? Link, IReadOnlyDictionary<string, string>? Data);

public sealed record PushNotification(string? Title, string? Body, string? ChannelId);
