namespace Tarvello;

/// <summary>A reward that costs an ad. It takes one request at a time, so a double click earns it once.</summary>
public sealed class AdOffer
{
    public bool IsWaiting { get; private set; }

    /// <param name="earned">Runs only if the player watches the ad to its end.</param>
    /// <param name="missed">Runs otherwise.</param>
    public void Watch(string placement, Action earned, Action? missed = null)
    {
        if (IsWaiting)
            return;
        IsWaiting = true;
        SDKManager.ShowRewardAndRetry(placement, wasWatched =>
        {
            IsWaiting = false;
            if (wasWatched)
                earned();
            else
                missed?.Invoke();
        });
    }
}
