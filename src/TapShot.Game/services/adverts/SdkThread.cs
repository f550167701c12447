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

    private readonly BlockingCollection<Action> work = new();
    private readonly SemaphoreSlim done = new(0);
    private readonly Thread thread;
    private Exception? failure;

    public SdkThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Advertising platform" };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    public void Call(Action callback)
    {
        work.Add(callback);
        if (!done.Wait(HandOverLimit)) throw new TimeoutException("An advertising callback did not return.");
        if (Interlocked.Exchange(ref failure, null) is { } e) ExceptionDispatchInfo.Throw(e);
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join(HandOverLimit);
        work.Dispose();
        done.Dispose();
    }

    private void Run()
    {
        foreach (var callback in work.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                failure = e;
            }
            done.Release();
        }
    }
}
