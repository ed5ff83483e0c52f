using BusyFingers.Reliability.Fuzzing;
using Xunit.Abstractions;

namespace BusyFingers.Game.Tests.Content;

/// <summary>
/// Damaged copies of every kind of file the game reads, made from a fixed seed over the real files: each is read or
/// refused with the reader's own error, never another exception and never a hang. Scene files go through the whole
/// build of a load to one side of a running scene, which stays as it was; a taken particle preset is simulated, a taken
/// sound synthesized, a taken level played in the real level scene; the settings file loads what was saved, the backup
/// or nothing. The long runs, with their slowest inputs, are `bench fuzz`.
/// </summary>
public class ContentFuzzTests(ITestOutputHelper output)
{
    private const int Seed = 20_240_611;

    public static TheoryData<string, int> Readers => new()
    {
        { "scenes", 600 },
        { "particles", 600 },
        { "sounds", 40 },
        { "levels", 60 },
        { "promo", 3000 },
        { "settings", 3000 },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void Damaged_files_give_only_the_readers_own_errors(string reader, int inputsPerFile)
    {
        var result = FuzzRun.Run(FuzzTargets.All[reader](), Seed, inputsPerFile);
        output.WriteLine(result.ToString());
        foreach (var line in result.Escaped.Take(20))
        {
            output.WriteLine(line);
        }

        Assert.Null(result.Hung);
        Assert.Empty(result.Escaped);
        Assert.True(result.Taken > 0, "some damage should be harmless enough to be taken");
        if (reader == "settings")
        {
            // The store refuses nothing: a damaged file gives way to its backup, and without one to nothing.
            Assert.Equal(["nothing", "the backup", "the file"], result.Outcomes.Keys);
        }
        else
        {
            Assert.True(result.Refused > 0, "most damage should be refused");
        }
    }
}
