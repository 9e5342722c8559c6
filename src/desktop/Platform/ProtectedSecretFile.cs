/*
 * Converts a secret between its text and the sealed bytes of its file, by overriding the two
 * conversions of the base class. Both directions go through one method, which hands pinned buffers
 * to the Windows data protection calls and copies out what they return. A failure to seal throws,
 * while a failure to unseal reads as null.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Tarvello.Desktop;

/// <summary>
/// A secret file sealed with the system's data protection for the player's account on Windows: another account, or
/// the file copied to another machine, reads nothing.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed partial class ProtectedSecretFile(string folder) : SecretFile(folder)
{
    private const int UiForbidden = 0x1;

    /// <summary>
    /// Mixed into sealing and unsealing alike: with any byte changed, secrets already on disk would
    /// decode to null.
    /// </summary>
    private static readonly byte[] Entropy = "Tarvello secret"u8.ToArray();

    protected override byte[] Encode(string value) =>
        Transform(Encoding.UTF8.GetBytes(value), protect: true) ?? throw new IOException(Marshal.GetLastPInvokeErrorMessage());

    protected override string? Decode(byte[] contents) =>
        Transform(contents, protect: false) is { } plain ? Encoding.UTF8.GetString(plain) : null;

    private static unsafe byte[]? Transform(byte[] data, bool protect)
    {
        // Pinned, as the native calls read through raw pointers while the collector could
        // otherwise move the arrays.
        fixed (byte* input = data, salt = Entropy)
        {
            var (dataIn, entropy) = (new Blob(data.Length, input), new Blob(Entropy.Length, salt));
            var done = protect
                ? CryptProtectData(dataIn, 0, entropy, 0, 0, UiForbidden, out var result)
                : CryptUnprotectData(dataIn, 0, entropy, 0, 0, UiForbidden, out result);
            if (!done)
                return null;
            try
            {
                return new ReadOnlySpan<byte>(result.Data, result.Size).ToArray();
            }
            finally
            {
                // The system allocated the result and leaves its release to the caller, so it is
                // freed once copied, even if the copy throws.
                LocalFree((nint)result.Data);
            }
        }
    }

    [LibraryImport("crypt32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CryptProtectData(
        in Blob dataIn, nint description, in Blob entropy, nint reserved, nint prompt, int flags, out Blob dataOut);

    [LibraryImport("crypt32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CryptUnprotectData(
        in Blob dataIn, nint description, in Blob entropy, nint reserved, nint prompt, int flags, out Blob dataOut);

    [LibraryImport("kernel32.dll")]
    private static partial nint LocalFree(nint memory);

    /// <summary>
    /// Field order is the native layout: in a 64-bit process the size sits at offset 0 and the
    /// pointer at 8.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly unsafe struct Blob(int size, byte* data)
    {
        public readonly int Size = size;
        public readonly byte* Data = data;
    }
}
