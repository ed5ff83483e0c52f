using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// The window benchmarks are a harness of their own: a GL window sits badly inside BenchmarkDotNet.
if (args.Length > 0 && args[0] == "desktop")
{
    return BusyFingers.Bench.Desktop.DesktopBench.Run(args[1..]);
}

// The painting kit's stroke, the coverage checker, and with a display the stroke's texture upload and painting frames.
if (args.Length > 0 && args[0] == "painting")
{
    return BusyFingers.Bench.Painting.PaintBench.Run(args[1..]);
}

// The monkey over every scene of the game, with a seed to replay any episode.
if (args.Length > 0 && args[0] == "monkey")
{
    return BusyFingers.Bench.Reliability.MonkeyBench.Run(args[1..]);
}

// Damaged copies of every kind of file the game reads, from a seed.
if (args.Length > 0 && args[0] == "fuzz")
{
    return BusyFingers.Bench.Reliability.FuzzBench.Run(args[1..]);
}

// The stored settings killed while writing, on a full disk and in a read-only folder.
if (args.Length > 0 && args[0] == "settings")
{
    return BusyFingers.Bench.Reliability.SettingsBench.Run(args[1..]);
}

// The bottle level solver's deep search, its table and the physics step of the busiest level.
if (args.Length > 0 && args[0] == "bottle")
{
    return BusyFingers.Bench.Bottle.BottleBench.Run(args[1..]);
}

// Bench.csproj builds BusyFingers.Bench.dll, a name the out-of-process toolchain cannot trace back to its project,
// so benchmarks run inside this process. Pick them with --filter, e.g. --filter '*Tween*'.
var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsDefault());
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
return 0;
