// Managers are reached through static instances and the game-services platform is process-wide, so test classes
// that build scenes must not run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
