namespace Tarvello.Desktop;

/// <summary>
/// Writes what it can to a stream that may fail, such as standard error sent to a full disk, to a reader that has gone
/// or to a file open only to be read: what cannot be written is lost, and the writer never learns of it.
/// </summary>
internal sealed class BestEffortStream(Stream inner) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        try
        {
            inner.Write(buffer);
        }
        catch (Exception exception) when (IsLost(exception))
        {
        }
    }

    public override void Flush() => Try(inner.Flush);

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            Try(inner.Dispose);
        base.Dispose(disposing);
    }

    private static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (IsLost(exception))
        {
        }
    }

    // A stream open only to be read, or closed, answers a write as a denied access.
    private static bool IsLost(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ObjectDisposedException;
}
