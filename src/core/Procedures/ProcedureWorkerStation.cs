namespace Tolvane.Procedure;

public enum AddProcedureType
{
    /// <summary>Joins the first group in the queue.</summary>
    Parallel = 0,

    /// <summary>Runs alone, after everything queued so far.</summary>
    Serial = 1,
}

/// <summary>Runs groups of procedures one after another and tells how much of their weight is done.</summary>
public sealed class ProcedureWorkerStation
{
    private readonly Queue<ProcedureWork> _works = new();
    private int _totalPoints;
    private int _completedPoints;

    public event Action? OnWorkerCompleted;

    public bool IsWorking { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float CompletionPercentage { get; private set; }

    public void Add(Procedure procedure, AddProcedureType type)
    {
        if (IsWorking)
            throw new InvalidOperationException("Working cannot add procedure");

        if (type == AddProcedureType.Serial || !_works.TryPeek(out var work))
        {
            work = new ProcedureWork();
            work.OnCompleted += DoNextWork;
            _works.Enqueue(work);
        }

        work.AddProcedure(procedure);
        _totalPoints += procedure.Point;
        procedure.OnCompleted += Count;
    }

    public void StartWork()
    {
        IsWorking = true;
        DoNextWork();
    }

    private void Count(Procedure procedure)
    {
        procedure.OnCompleted -= Count;
        _completedPoints += procedure.Point;
        CompletionPercentage = (float)_completedPoints / _totalPoints;
    }

    private void DoNextWork()
    {
        if (_works.TryDequeue(out var work))
        {
            work.DoWork();
            return;
        }

        (_totalPoints, _completedPoints, IsWorking) = (0, 0, false);
        OnWorkerCompleted?.Invoke();
    }
}
