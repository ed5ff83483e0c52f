/*
 * Checks how LogWriter limits its size on disk, using real files in a temporary folder that is
 * removed after each test. Both tests dispose the writer before they read anything, so the file is
 * closed by then. One writes far more than the limit and compares the two files left over; the
 * other starts on a file that already has text in it.
 */
using BusyFingers.Desktop.Hosting;
using BusyFingers.Desktop.Tests.Art;

namespace BusyFingers.Desktop.Tests.Hosting;

public sealed class LogWriterTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_rotates_into_two_files_of_about_the_limit_and_keeps_the_newest_lines()
    {
        var path = Path.Combine(folder.Path, "data", "busyfingers.log");
        const long limit = 64 * 1024;
        using (var log = new LogWriter(path, echoToStandardError: false, maxFileBytes: limit))
        {
            // At over 90 bytes a line this is more than 450,000 bytes against a limit of 65,536,
            // so the log has to rotate several times.
            for (var i = 0; i < 5000; i++)
            {
                log.WriteLine($"line {i:D5} {new string('x', 80)}");
            }
        }

        Assert.Equal(["busyfingers.log", "busyfingers.log.1"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.InRange(new FileInfo(path).Length, 1, limit);
        Assert.InRange(new FileInfo(LogWriter.OlderFile(path)).Length, limit - 200, limit);
        Assert.EndsWith("line 04999 " + new string('x', 80), File.ReadAllLines(path)[^1], StringComparison.Ordinal);
        var older = File.ReadAllLines(LogWriter.OlderFile(path));
        // Splitting at spaces puts the number at index 3, after two fields the writer adds in
        // front and the word "line".
        var first = int.Parse(older[0].Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture);
        var last = int.Parse(older[^1].Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture);
        // The numbers run on from one file to the other, so no line is lost or doubled at the
        // rotation.
        Assert.Equal(last + 1, int.Parse(File.ReadAllLines(path)[0].Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(first > 0, "the oldest lines are gone");
    }

    [Fact]
    public void A_log_started_again_continues_the_same_file_and_counts_what_is_in_it()
    {
        var path = Path.Combine(folder.Path, "busyfingers.log");
        // These 1001 bytes and the 600 of the new line pass 1500 only together, so a writer
        // counting from zero would not rotate here.
        File.WriteAllText(path, new string('y', 1000) + "\n");
        using (var log = new LogWriter(path, echoToStandardError: false, maxFileBytes: 1500))
        {
            log.WriteLine(new string('z', 600));
        }

        Assert.StartsWith("yyyy", File.ReadAllText(LogWriter.OlderFile(path)), StringComparison.Ordinal);
        Assert.EndsWith(new string('z', 600), File.ReadAllLines(path).Single(), StringComparison.Ordinal);
    }
}
