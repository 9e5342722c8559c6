/*
 * Plays a push service whose health is read from the settings at each reply: a working one raises
 * TokenReceived with a random token, and delivers its messages in answer to a subscription.
 */
namespace Tarvello.StandIns;

/// <summary>Hands out a token for this run and delivers the messages that the settings list.</summary>
internal sealed class LocalPushMessaging : IPushMessaging
{
    public event EventHandler<string>? TokenReceived;

    public event EventHandler<PushMessage>? MessageReceived;

    public void EnableTokenRegistration() => Reply.Later(settings => settings.Push, health =>
    {
        // In the other states no token comes, and nothing reports that.
        if (health == Health.Working)
            TokenReceived?.Invoke(this, $"push-{Guid.NewGuid():N}");
    });

    public void Subscribe(string topic, Action<Task> done) => Reply.Later(settings => settings.Push, health =>
    {
        done(health == Health.Fails
            ? Task.FromException(new BackendException("Unavailable", $"Cannot subscribe to {topic}."))
            : Task.CompletedTask);
        // A dry service has accepted the subscription by now but delivers nothing.
        if (health != Health.Working)
            return;
        // OfType skips null entries in the list. Messages follow the completion callback, so the
        // subscriber hears of success first.
        foreach (var message in StandInSettings.Instance.PushMessages.OfType<PushMessage>())
            MessageReceived?.Invoke(this, message);
    });
}
