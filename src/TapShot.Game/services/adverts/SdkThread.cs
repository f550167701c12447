using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Qel.Services.Adverts;

/// <summary>
/// The local platform's own thread, on which every callback reaches the game, as a real platform's callbacks do.
/// The main thread hands a callback over and waits until it has run, so a scripted run of the game repeats frame
/// for frame; a callback that throws is rethrown to the main thread.
/// </summary>
internal sealed class SdkThread : IDisposable
{
    private static readonly TimeSpan HandOverLimit = TimeSpan.FromSeconds(5);

    private readonly BlockingCollection<Action> _work = new();
    private readonly SemaphoreSlim _done = new(0);
    private readonly Thread _thread;
    private Exception? _failure;

    public SdkThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Advertising platform" };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    public void Call(Action callback)
    {
        _work.Add(callback);
        if (!_done.Wait(HandOverLimit)) throw new TimeoutException("An advertising callback did not return.");
        if (Interlocked.Exchange(ref _failure, null) is { } e) ExceptionDispatchInfo.Throw(e);
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(HandOverLimit);
        _work.Dispose();
        _done.Dispose();
    }

    private void Run()
    {
        foreach (var callback in _work.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                _failure = e;
            }
            _done.Release();
        }
    }
}
