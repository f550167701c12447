using Qel.Manger;

namespace TapShot.Game.Tests.Ads;

/// <summary>The advertising front's queue as tests watch it.</summary>
internal static class AdvertQueue
{
    public static int Count(AdsManger manager)
    {
        lock (manager.actions) return manager.actions.Count;
    }

    /// <summary>Steps until every queued callback has run.</summary>
    public static void Drain(AdsManger manager, Action step)
    {
        for (var guard = 0; Count(manager) > 0; guard++)
        {
            if (guard > 100_000) throw new TimeoutException("The queue was never worked off.");
            step();
        }
    }
}
