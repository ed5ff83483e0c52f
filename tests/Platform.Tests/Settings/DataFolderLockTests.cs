/*
 * Checks the three answers of DataFolderLock.TryTake: a lock that is held, null while another
 * holder has the folder, and a lock with Held false when the folder cannot be made. Every test
 * works inside its own temporary folder.
 */
using BusyFingers.Platform.Settings;

namespace BusyFingers.Platform.Tests.Settings;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_one_holder_at_a_time_and_the_folder_is_free_again_once_it_lets_go()
    {
        var data = folder.File("BusyFingers");
        using (var first = DataFolderLock.TryTake(data))
        {
            Assert.True(first!.Held);
            // Asked while the first lock is still open; leaving the using block is what frees the
            // folder.
            Assert.Null(DataFolderLock.TryTake(data));
        }
        using var again = DataFolderLock.TryTake(data);
        Assert.True(again!.Held);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_holds_nothing_and_stops_no_one()
    {
        // A plain file in the parent's place makes creating the folder fail.
        File.WriteAllText(folder.File("blocker"), "a file where the folder would go");
        using var held = DataFolderLock.TryTake(Path.Combine(folder.File("blocker"), "BusyFingers"));
        Assert.False(held!.Held);
    }
}
