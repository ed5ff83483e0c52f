using System.Diagnostics;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Json;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Runtime;
using Xunit.Abstractions;
using BusyFingers.Game;

namespace BusyFingers.Game.Tests.Content;

/// <summary>
/// Damaged copies of the real scene files and particle presets, made from a fixed seed: each is either read or
/// refused with the file kind's own error, never another exception. Scenes go through the whole build of a load
/// (the file, the game's behaviours and scripts with their fields, press actions, tweens) without touching the
/// running scene.
/// </summary>
public class ContentFuzzTests(ITestOutputHelper output)
{
    private const int Seed = 20_240_611;
    private const int InputsPerFile = 600;

    [Fact]
    public void Damaged_scene_files_give_only_scene_file_errors()
    {
        var host = GameHost.Start();
        var files = Directory.GetFiles(Path.Combine(ContentFolder.Root, "scenes"), "*.json").Order(StringComparer.Ordinal).ToList();
        var report = Run(files, (file, text) =>
        {
            var name = Path.GetFileName(file);
            var entry = SceneTable.All.FirstOrDefault(s => s.File == name) is { } s
                ? new SceneEntry(s.Index, s.Name, s.File, s.Script, s.PassThrough)
                : new SceneEntry(-1, name, name, static () => null);
            host.Runtime.BuildAside(entry, text);
        }, e => e is SceneFileException);
        Assert.Empty(report);
    }

    [Fact]
    public void Damaged_particle_presets_give_only_preset_errors()
    {
        var files = Directory.GetFiles(Path.Combine(ContentFolder.Root, "particles"), "*.json").Order(StringComparer.Ordinal).ToList();
        var report = Run(files, (file, text) => ParticlePresets.Read("fuzzed", text, file), e => e is ParticlePresetException);
        Assert.Empty(report);
    }

    /// <summary>Reads every damaged copy; returns the inputs that made another exception escape.</summary>
    private List<string> Run(List<string> files, Action<string, string> read, Func<Exception, bool> declared)
    {
        Assert.NotEmpty(files);
        var mutator = new JsonMutator(Seed);
        var escaped = new List<string>();
        var (inputs, refused, unparsed) = (0, 0, 0);
        var slowest = (Milliseconds: 0.0, Input: "");
        foreach (var file in files)
        {
            var original = File.ReadAllText(file);
            read(file, original); // the file as it is reads cleanly
            for (var i = 0; i < InputsPerFile; i++)
            {
                var (text, how) = mutator.Mutate(original);
                inputs++;
                var clock = Stopwatch.StartNew();
                try
                {
                    read(file, text);
                }
                catch (ContentFileException e) when (declared(e))
                {
                    refused++;
                    unparsed += e.Where.StartsWith("line ", StringComparison.Ordinal) ? 1 : 0;
                }
                catch (Exception e)
                {
                    escaped.Add($"{Path.GetFileName(file)} ({how}): {e.GetType().Name}: {e.Message}");
                }
                if (clock.Elapsed.TotalMilliseconds > slowest.Milliseconds)
                {
                    slowest = (clock.Elapsed.TotalMilliseconds, $"{Path.GetFileName(file)} ({how})");
                }
            }
        }
        output.WriteLine($"{inputs} inputs from {files.Count} files, seed {Seed}: {refused} refused ({unparsed} of them not JSON), {inputs - refused - escaped.Count} read, {escaped.Count} escaped");
        output.WriteLine($"slowest {slowest.Milliseconds:0.0} ms: {slowest.Input}");
        foreach (var line in escaped.Take(20))
        {
            output.WriteLine(line);
        }
        return escaped;
    }
}
