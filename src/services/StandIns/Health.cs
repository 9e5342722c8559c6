namespace Tarvello.StandIns;

/// <summary>How a stand-in behaves.</summary>
public enum Health
{
    Working,

    /// <summary>It answers with an error. An ad loads, and then fails to display.</summary>
    Fails,

    /// <summary>It does not answer for as long as this lasts.</summary>
    Stalls,

    /// <summary>It works but has nothing to give: no ad, no install data, no token, no values.</summary>
    Dry,
}

internal static class Reply
{
    /// <summary>
    /// Answers on a later frame, as an outside service would, with the health that the stand-in has then.
    /// </summary>
    public static void Later(Func<StandInSettings, Health> health, Action<Health> answer) => Clock.After(
        Wait.Until(() => health(StandInSettings.Instance) != Health.Stalls),
        () => answer(health(StandInSettings.Instance)));
}
