namespace TavrixFrameworkV3;

/// <summary>
/// The integrity text of a large record worked out on a pool thread while the caller goes on with other work
/// on the same bytes (writing them, reading them). Whoever comes first does it: when the caller asks for the
/// result before a pool thread took the work, the caller does it itself, so a busy pool never makes it wait
/// longer than doing it alone. One object serves every save and load, so starting it allocates nothing.
/// The bytes must not change until <see cref="Result"/> returned.
/// </summary>
internal sealed class IntegrityWork : IThreadPoolWorkItem
{
    private const int Idle = 0, Queued = 1, Running = 2, Done = 3;

    private int _state;
    private ReadOnlyMemory<byte> _data;
    private string _salt = "";
    private string? _result;
    private Exception? _failure;
    private readonly ManualResetEventSlim _done = new(false);

    /// <summary>Starts working out the integrity text of <paramref name="data"/> with <paramref name="salt"/>.</summary>
    public void Start(ReadOnlyMemory<byte> data, string salt)
    {
        if (Volatile.Read(ref _state) is Queued or Running) throw new InvalidOperationException("The previous integrity work was not finished.");
        _data = data;
        _salt = salt;
        _result = null;
        _failure = null;
        _done.Reset();
        Volatile.Write(ref _state, Queued);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Whether work was started and its result not yet taken.</summary>
    public bool Pending => Volatile.Read(ref _state) != Idle;

    void IThreadPoolWorkItem.Execute()
    {
        // A queued item whose work the caller already did (or a later start already claimed) finds nothing to do.
        if (Interlocked.CompareExchange(ref _state, Running, Queued) == Queued) Run();
    }

    /// <summary>The integrity text, waiting for it (or working it out here) when it is not done yet.</summary>
    public string Result()
    {
        if (Interlocked.CompareExchange(ref _state, Running, Queued) == Queued) Run();
        else if (Volatile.Read(ref _state) == Idle) throw new InvalidOperationException("No integrity work was started.");
        _done.Wait();
        var failure = _failure;
        string? result = _result;
        _data = default;
        Volatile.Write(ref _state, Idle);
        if (failure != null) throw new InvalidOperationException("Working out the integrity text failed.", failure);
        return result!;
    }

    private void Run()
    {
        try { _result = PlayerDB.IntegrityOf(_data.Span, _salt); }
        catch (Exception e) { _failure = e; }
        Volatile.Write(ref _state, Done);
        _done.Set();
    }
}
