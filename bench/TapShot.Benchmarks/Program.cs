using BenchmarkDotNet.Running;
using TapShot.Benchmarks.Scene;

// 'arrivals' is a timed command of its own; everything else goes to BenchmarkDotNet.
if (args is ["arrivals", .. var rest]) return EnemyArrivalTiming.Run(rest);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
