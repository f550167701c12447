using Qel.Stuck;

namespace Qel.Manager;

/// <summary>The outcome of reading the statistics' file: the counters when it read (fresh ones when it is missing), else why not.</summary>
internal readonly record struct PlayStatsRead(PlayStats? Stats, SaveFileState State, string Reason);
