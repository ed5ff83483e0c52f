/*
 * Starts the game as a separate process through GameProcess, each time with a data folder inside a
 * temporary folder, and checks the exit code, the lines on standard error and, for some failures,
 * the log. Each test spoils one condition of a good start: the display, the content folder, the
 * first scene file or the sole use of the data folder. Tests that change the program's files work
 * on a copy, so the build output shared with the other tests stays as it was.
 */
using BusyFingers.Desktop.Tests.Window;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Desktop.Tests.Hosting;

/// <summary>The built game started as a child process: what it says and how it ends when it cannot start.</summary>
public sealed class StartupTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bf-startup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string DataHome => Path.Combine(folder, "data");

    /// <summary>
    /// The log lies under the data home handed to the child, so the tests read the log of their own
    /// run and no other.
    /// </summary>
    private string LogFile => Path.Combine(DataHome, "BusyFingers", "busyfingers.log");

    [Fact]
    public void Without_a_display_it_says_so_in_one_sentence_and_exits_with_1()
    {
        // All three variables are removed from the child's environment only, so the test gives the
        // same result on a desktop and on a machine without a screen.
        using var game = GameProcess.Start(AppContext.BaseDirectory, DataHome, env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            env.Remove("SDL_VIDEODRIVER");
        });
        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        // Comparing the whole list also proves that nothing else, such as a stack trace, reached
        // standard error.
        Assert.Equal(["Busy Fingers needs a graphical display: neither DISPLAY nor WAYLAND_DISPLAY is set."], errors);
        Assert.Contains("start-up failed: BusyFingers.Desktop.Hosting.StartupException", File.ReadAllText(LogFile), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_content_folder_beside_it_or_in_the_working_folder_it_names_both_and_exits_with_1()
    {
        // The copy comes without a content folder; the test of the broken scene has to add one
        // itself.
        var program = GameProcess.CopyProgram(Path.Combine(folder, "program"));
        using var game = GameProcess.Start(program, DataHome);
        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        var sentence = Assert.Single(errors);
        // Both places in the sentence are the same path because the game is started with the
        // program's folder as its working folder.
        Assert.Equal($"Busy Fingers cannot find its content folder: there is no content/scenes beside the program ({program}) or in the working folder ({program}).", sentence);
    }

    [WindowFact]
    public void A_broken_first_scene_is_one_sentence_naming_the_file_and_the_key_with_the_details_in_the_log()
    {
        var program = GameProcess.CopyProgram(Path.Combine(folder, "program"));
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), Path.Combine(program, "content"));
        // The JSON itself is well formed; only the key "colour" is unknown, so the message can
        // name the object Logo and the key.
        File.WriteAllText(Path.Combine(program, "content", "scenes", "boot.json"), """{ "name": "Boot", "objects": [ { "name": "Logo", "colour": "#FF0000" } ] }""");
        using var game = GameProcess.Start(program, DataHome);
        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        // Other lines may stand on standard error once a window is involved, so only lines
        // starting with the game's name are counted, and there must be exactly one.
        var sentence = Assert.Single(errors, e => e.StartsWith("Busy Fingers", StringComparison.Ordinal));
        Assert.Equal($"Busy Fingers cannot start: {Path.Combine(program, "content", "scenes", "boot.json")} is damaged (Logo: \"colour\": unknown key); the details are in {LogFile}.", sentence);
        Assert.DoesNotContain(errors, e => e.StartsWith("at ", StringComparison.Ordinal));
        Assert.Contains("SceneFileException", File.ReadAllText(LogFile), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_second_start_on_the_same_data_folder_is_refused_in_one_sentence_while_the_first_plays_on()
    {
        using var first = GameProcess.Start(AppContext.BaseDirectory, DataHome);
        var data = Path.Combine(DataHome, "BusyFingers");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // The lock file shows that the first game has taken the folder. Starting the second one
        // earlier would leave it to chance which of the two is refused.
        while (!File.Exists(Path.Combine(data, DataFolderLock.FileName)))
        {
            Assert.False(first.HasExited, "the first game stopped");
            Assert.True(DateTime.UtcNow < deadline, "the first game never took its data folder");
            Thread.Sleep(100);
        }
        Thread.Sleep(500); // the file is made and locked in one step; probing it here could steal the lock

        using var second = GameProcess.Start(AppContext.BaseDirectory, DataHome);
        var (exitCode, errors) = second.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Single(errors, e => e == $"Busy Fingers is already open in another window (it keeps its progress in {data}); only one can play at a time.");
        // Being refused must not disturb the game that holds the lock.
        Assert.False(first.HasExited);
    }

    /// <summary>
    /// Copies a folder with its subfolders: from/scenes/boot.json lands in to/scenes/boot.json. A
    /// target file that already exists makes File.Copy throw, so the target should be new.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps the subfolders; their folder is made first
            // because File.Copy does not create it.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
