namespace Gloomhold.Engine.Files;

/// <summary>A read-only stream over another that gives at most a set number of bytes and fails, with
/// the error it is given, when the stream underneath has more.</summary>
internal sealed class BoundedReadStream(Stream inner, long maxBytes, Func<IOException> tooLarge) : Stream
{
    private long _read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    /// <summary>Asks for one byte past the bound at most, so a longer stream is caught without
    /// reading on into it.</summary>
    public override int Read(Span<byte> buffer)
    {
        var room = maxBytes - _read + 1;
        var n = inner.Read(buffer.Length > room ? buffer[..(int)room] : buffer);
        _read += n;
        if (_read > maxBytes)
            throw tooLarge();
        return n;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
