using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// Bench.csproj builds BusyFingers.Bench.dll, a name the out-of-process toolchain cannot trace back to its project,
// so benchmarks run inside this process. Pick them with --filter, e.g. --filter '*Tween*'.
var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsDefault());
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
