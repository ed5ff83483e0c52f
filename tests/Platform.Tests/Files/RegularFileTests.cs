/*
 * Checks that RegularFile tells kinds of path apart and reads only regular files within a size
 * limit, and that FolderSync reports whether a folder was flushed. Each test works in its own
 * temporary folder, which Dispose removes through TempFolder.
 */
using BusyFingers.Platform.Files;
using BusyFingers.Platform.Tests.Settings;

namespace BusyFingers.Platform.Tests.Files;

public class RegularFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_a_regular_file_or_a_link_to_one_is_opened_and_a_named_pipe_is_refused_without_waiting()
    {
        var regular = folder.File("regular");
        File.WriteAllText(regular, "contents");
        var link = folder.File("link");
        File.CreateSymbolicLink(link, regular);
        var pipe = folder.File("pipe");
        NamedPipe.Make(pipe);
        Directory.CreateDirectory(folder.File("folder"));

        var cases = new (string Path, FileKind Kind)[]
        {
            (regular, FileKind.Regular), (link, FileKind.Regular), (pipe, FileKind.Special),
            (folder.File("folder"), FileKind.Folder), (folder.File("missing"), FileKind.Missing), ("/dev/null", FileKind.Special),
        };
        foreach (var (path, expected) in cases)
        {
            Assert.Equal(expected, RegularFile.KindOf(path));
            // A read stuck on the pipe would hang the whole run, so it goes through a helper that
            // fails the test after ten seconds.
            var (bytes, kind) = NamedPipe.WithinSeconds(pipe, () => (RegularFile.ReadAll(path, 100, out var k), k));
            Assert.Equal(expected, kind);
            // A refused path gives null bytes and its kind, not an exception.
            Assert.Equal(expected == FileKind.Regular ? "contents"u8.ToArray() : null, bytes);
        }
    }

    [Fact]
    public void A_file_too_large_to_be_ours_is_refused()
    {
        var big = folder.File("big");
        // One byte over the limit of 100. Unlike a wrong kind, too large a file throws.
        File.WriteAllBytes(big, new byte[101]);
        Assert.Throws<InvalidDataException>(() => RegularFile.ReadAll(big, 100, out _));
    }

    [Fact]
    public void A_folder_can_be_synced_where_the_system_allows()
    {
        Assert.Equal(!OperatingSystem.IsWindows(), FolderSync.Flush(folder.Root));
        // A missing folder gives false rather than an exception.
        Assert.False(FolderSync.Flush(folder.File("missing")));
    }
}
