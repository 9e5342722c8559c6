using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>Replaces the harsh ways in which two libraries beneath SDL answer an error.</summary>
internal static unsafe class LinuxErrorHandlers
{
    /// <summary>
    /// Xlib ends the process, even when another program has merely closed while asking for the clipboard.
    /// </summary>
    public static void SurviveX11Errors() => Silence("libX11.so.6", "XSetErrorHandler");

    /// <summary>ALSA prints a screenful when there is no sound card.</summary>
    public static void QuietenAlsa() => Silence("libasound.so.2", "snd_lib_error_set_handler");

    private static void Silence(string library, string setter)
    {
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, setter, out var set))
            ((delegate* unmanaged<delegate* unmanaged<int>, void>)set)(&Ignore);
    }

    // In C the caller clears the arguments away, so one that reads none fits both libraries.
    [UnmanagedCallersOnly]
    private static int Ignore() => 0;
}
