namespace Tolvane.Procedure;

/// <summary>Procedures that start together; the group is complete when all of them are.</summary>
public sealed class ProcedureWork
{
    private readonly List<Procedure> _procedures = [];

    public event Action? OnCompleted;

    public IReadOnlyList<Procedure> ParallelProcedures => _procedures;

    public void AddProcedure(Procedure procedure) => _procedures.Add(procedure);

    public void DoWork()
    {
        foreach (var procedure in _procedures)
        {
            procedure.OnCompleted += CheckCompleted;
            procedure.StartWork();
        }
    }

    private void CheckCompleted(Procedure completed)
    {
        completed.OnCompleted -= CheckCompleted;
        if (_procedures.TrueForAll(static procedure => procedure.IsCompleted))
            OnCompleted?.Invoke();
    }
}
