namespace Qel.Manager;

/// <summary>
/// Writes files on a thread of its own, so saving never holds up a frame: the main thread hands over the bytes,
/// and the writer replaces each of its files in order (the save's main file, then its backup), each atomically
/// and flushed to the disk (file and folder). Bytes handed over while a write is under way are merged: only the
/// newest is written next. Bytes equal to what the files already hold (or are about to) are not written again.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private const int NothingHeld = -1;

    private readonly object _gate = new();
    private readonly string[] _paths;
    private Thread? _thread;
    private bool _stopping;

    // Three buffers change places, so a steady run allocates nothing: the next save, the one being written, the files' content.
    private byte[] _pending = [];
    private int _pendingLength = NothingHeld;
    private byte[] _writing = [];
    private int _writingLength = NothingHeld;
    private byte[] _onDisk = [];
    private int _onDiskLength = NothingHeld;

    private int _finishedWrites;
    private Exception? _lastFailure;
    private string? _backupFailure;

    /// <param name="paths">The files, each written with the same bytes, in this order.</param>
    public SaveWriter(params string[] paths) => _paths = paths;

    /// <summary>Rolling copies offered every write that reached the files; a failed copy never fails the save.</summary>
    public SaveBackups? Backups { get; init; }

    /// <summary>Why the latest rolling copy could not be written; null once one is.</summary>
    public string? BackupFailure
    {
        get
        {
            lock (_gate) return _backupFailure;
        }
    }

    /// <summary>How many writes have ended, well or not; the main thread compares it to notice a new outcome without locking.</summary>
    public int FinishedWrites => Volatile.Read(ref _finishedWrites);

    /// <summary>Why the latest write that ended failed; null when it succeeded.</summary>
    public Exception? LastFailure
    {
        get
        {
            lock (_gate) return _lastFailure;
        }
    }

    /// <summary>Starts the writing thread ahead of the first save, so no frame pays for starting it.</summary>
    public void Start()
    {
        lock (_gate) _thread ??= StartThread();
    }

    /// <summary>Hands the bytes over; false when the files already hold them, or will once the write under way ends.</summary>
    public bool Submit(ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            if (Latest(out var known) && known.SequenceEqual(bytes)) return false;
            if (_pending.Length < bytes.Length) _pending = new byte[Math.Max(bytes.Length, 2 * _pending.Length)];
            bytes.CopyTo(_pending);
            _pendingLength = bytes.Length;
            _thread ??= StartThread();
            Monitor.PulseAll(_gate);
            return true;
        }
    }

    // What the files will hold once every write handed over has ended: the newest bytes known.
    private bool Latest(out Span<byte> known)
    {
        known = _pendingLength != NothingHeld ? _pending.AsSpan(0, _pendingLength)
            : _writingLength != NothingHeld ? _writing.AsSpan(0, _writingLength)
            : _onDiskLength != NothingHeld ? _onDisk.AsSpan(0, _onDiskLength)
            : [];
        return _pendingLength != NothingHeld || _writingLength != NothingHeld || _onDiskLength != NothingHeld;
    }

    /// <summary>Waits until everything handed over is on the disk, or the time is up; false when it is up.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_pendingLength != NothingHeld || _writingLength != NothingHeld)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    private Thread StartThread()
    {
        var thread = new Thread(WriteLoop) { IsBackground = true, Name = "save writer" };
        thread.Start();
        return thread;
    }

    private void WriteLoop()
    {
        while (true)
        {
            lock (_gate)
            {
                while (_pendingLength == NothingHeld && !_stopping) Monitor.Wait(_gate);
                if (_pendingLength == NothingHeld) return;
                (_writing, _pending) = (_pending, _writing);
                (_writingLength, _pendingLength) = (_pendingLength, NothingHeld);
            }

            Exception? failure = null;
            var bytes = _writing.AsSpan(0, _writingLength);
            try
            {
                foreach (var path in _paths) SaveFile.Write(path, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
            }
            var backupFailure = failure == null ? KeepBackups(bytes) : null;

            lock (_gate)
            {
                if (failure == null)
                {
                    (_onDisk, _writing) = (_writing, _onDisk);
                    _onDiskLength = _writingLength;
                }
                else
                {
                    _onDiskLength = NothingHeld; // the main file may be new and the backup old: write again, whatever comes
                }
                _writingLength = NothingHeld;
                _lastFailure = failure;
                if (failure == null) _backupFailure = backupFailure;
                _finishedWrites++;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private string? KeepBackups(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Backups?.KeepDue(bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Writes what is still handed over, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        thread?.Join(TimeSpan.FromSeconds(10));
    }
}
