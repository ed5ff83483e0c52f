/*
 * Checks where ContentFolder.Find looks, using real folders under a temporary root that is deleted
 * after the test. The single test builds up the tree in steps, so the order of its writes and
 * assertions matters.
 */
using BusyFingers.Desktop.Hosting;
using BusyFingers.Desktop.Tests.Art;

namespace BusyFingers.Desktop.Tests.Hosting;

public sealed class ContentFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Content_is_found_beside_the_program_or_in_the_working_folder_and_never_further_up()
    {
        folder.Write("checkout/content/scenes/home.json", "{}");
        // The program sits two levels below the folder holding the content, so a search that
        // climbed through parents would find it.
        var program = Directory.CreateDirectory(Path.Combine(folder.Path, "checkout", "copy", "bin")).FullName;
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder.Path, "elsewhere")).FullName;

        // Another checkout's content two levels up is not this copy's.
        var e = Assert.Throws<StartupException>(() => ContentFolder.Find(program, elsewhere));
        // The message must name both searched folders.
        Assert.Contains(program, e.Message, StringComparison.Ordinal);
        Assert.Contains(elsewhere, e.Message, StringComparison.Ordinal);

        var checkout = Path.Combine(folder.Path, "checkout");
        Assert.Equal(Path.Combine(checkout, "content"), ContentFolder.Find(program, checkout));
        // Content now exists in both places, and the one beside the program must win over the
        // working folder.
        folder.Write("checkout/copy/bin/content/scenes/home.json", "{}");
        Assert.Equal(Path.Combine(program, "content"), ContentFolder.Find(program, checkout));
    }
}
