using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// A Windows job that ends the processes put in it once no handle to it is left open, which happens when this process
/// ends, however it ends: killed, ended from the task manager or crashed.
/// </summary>
internal static unsafe partial class ChildJob
{
    private const int ExtendedLimitInformation = 9;
    private const uint KillOnJobClose = 0x2000;

    /// <summary>What the child itself starts, such as a browser for a link, leaves the job and outlives the game.</summary>
    private const uint SilentBreakawayOk = 0x1000;

    /// <summary>
    /// Ties the process to this one, so that it ends with it. Where the system refuses, it plays on untied, which
    /// costs nothing until this process is killed.
    /// </summary>
    public static void Tie(Process child)
    {
        if (!OperatingSystem.IsWindows())
            return;

        // The handle is never closed: the system closes it when this process ends, and that ends the job's processes.
        var job = CreateJobObjectW(0, 0);
        var limits = new ExtendedLimits { Basic = new BasicLimits { LimitFlags = KillOnJobClose | SilentBreakawayOk } };
        if (job != 0 && SetInformationJobObject(job, ExtendedLimitInformation, &limits, (uint)sizeof(ExtendedLimits)))
            AssignProcessToJobObject(job, child.Handle);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint CreateJobObjectW(nint attributes, nint name);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetInformationJobObject(nint job, int informationClass, void* information, uint length);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AssignProcessToJobObject(nint job, nint process);

    // Windows's JOBOBJECT_BASIC_LIMIT_INFORMATION and JOBOBJECT_EXTENDED_LIMIT_INFORMATION, field for field.
    [StructLayout(LayoutKind.Sequential)]
    private struct BasicLimits
    {
        public long PerProcessUserTimeLimit;
        public long PerJobUserTimeLimit;
        public uint LimitFlags;
        public nuint MinimumWorkingSetSize;
        public nuint MaximumWorkingSetSize;
        public uint ActiveProcessLimit;
        public nuint Affinity;
        public uint PriorityClass;
        public uint SchedulingClass;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ExtendedLimits
    {
        public BasicLimits Basic;
        public ulong ReadOperationCount, WriteOperationCount, OtherOperationCount;
        public ulong ReadTransferCount, WriteTransferCount, OtherTransferCount;
        public nuint ProcessMemoryLimit;
        public nuint JobMemoryLimit;
        public nuint PeakProcessMemoryUsed;
        public nuint PeakJobMemoryUsed;
    }
}
