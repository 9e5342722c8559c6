namespace Tarvello;

/// <summary>Hosts every <see cref="Job"/>, and knows those that have a client.</summary>
public sealed class JobManager : MonoSingleton<JobManager>
{
    private readonly List<Job> _jobs = [];

    /// <summary>Kills the jobs of one client.</summary>
    public static void Stop(object client)
    {
        foreach (var job in InstanceOrNull?._jobs ?? [])
        {
            if (ReferenceEquals(job.Client?.Target, client))
                job.Kill();
        }
    }

    public void AddJob(Job job) => _jobs.Add(job);

    public void RemoveJob(Job job) => _jobs.Remove(job);

    /// <summary>Drops every job where it is; none of them completes.</summary>
    public void StopAll()
    {
        StopRoutines();
        _jobs.Clear();
    }
}
