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
    /// Answers once the asking code has run on, with the health that the stand-in has then: at the end of the frame
    /// in which it was asked, as an outside service that answers at once would. A stalled stand-in answers in the
    /// first later frame in which it no longer stalls.
    /// </summary>
    public static void Later(Func<StandInSettings, Health> health, Action<Health> answer) => Soon(() =>
    {
        if (health(StandInSettings.Instance) != Health.Stalls)
            answer(health(StandInSettings.Instance));
        else
            Clock.After(
                Wait.Until(() => health(StandInSettings.Instance) != Health.Stalls),
                () => answer(health(StandInSettings.Instance)));
    });

    /// <summary>
    /// Runs an answer at the end of this frame, after every answer asked for before it, so that a chain of questions
    /// and answers ends in the frame that began it. Asked for at the end of a frame, outside the answers, it comes at
    /// the end of the next.
    /// </summary>
    public static void Soon(Action answer)
    {
        var answers = Runtime.State<Answers>();
        answers.Due.Enqueue(answer);
        if (answers.IsScheduled)
            return;
        answers.IsScheduled = true;
        Clock.After(Wait.EndOfFrame, () =>
        {
            while (answers.Due.TryDequeue(out var next))
                Log.Guard(next);
            answers.IsScheduled = false;
        });
    }

    private sealed class Answers
    {
        public Queue<Action> Due { get; } = new();

        public bool IsScheduled { get; set; }
    }
}
