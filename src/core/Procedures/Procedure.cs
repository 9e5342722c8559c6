namespace Tolvane.Procedure;

/// <summary>One start-up step, with its weight in the overall progress.</summary>
public sealed class Procedure(int point)
{
    public event Action<Procedure>? OnCompleted;

    /// <summary>Begins the step, which calls <see cref="Completed"/> at once or later.</summary>
    public Action? Work { get; set; }

    public bool IsCompleted { get; private set; }

    public bool IsWorking { get; private set; }

    public int Point => point;

    public void StartWork()
    {
        if (IsCompleted)
        {
            Log.Error("Start a finished work.");
            return;
        }

        IsWorking = true;
        Work?.Invoke();
    }

    public void Completed()
    {
        (IsCompleted, IsWorking) = (true, false);
        OnCompleted?.Invoke(this);
    }
}
