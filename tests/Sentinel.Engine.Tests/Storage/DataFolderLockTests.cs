/*
 * Checks that one holder at a time can lock a data folder, and that odd files at the lock's path
 * do not defeat this. TryAcquire has three outcomes here: true with a lock, false with null when
 * another holder has the folder, and true with null when no lock can be made. Each test works in a
 * temporary folder, with a second one standing for files that must stay untouched.
 */
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempSettingsFolder _folder = new();
    private readonly TempSettingsFolder _outside = new();

    private string LockPath => Path.Combine(_folder.Root, DataFolderLock.FileName);

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void A_second_copy_is_refused_while_the_first_holds_the_folder_and_welcome_after()
    {
        Assert.True(DataFolderLock.TryAcquire(_folder.Root, out var first));
        Assert.NotNull(first);

        Assert.False(DataFolderLock.TryAcquire(_folder.Root, out var second));
        Assert.Null(second);

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(_folder.Root, out var later));
        Assert.NotNull(later);
        later.Dispose();
    }

    [Theory]
    [InlineData("link to a file")]
    [InlineData("link to nowhere")]
    [InlineData("fifo")]
    [InlineData("empty file")]
    public async Task A_planted_lock_file_is_replaced_never_followed_or_waited_on(string planted)
    {
        var outside = Path.Combine(_outside.Root, "victim");
        switch (planted)
        {
            case "link to a file":
                File.WriteAllText(outside, "the player's own file");
                File.CreateSymbolicLink(LockPath, outside);
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(LockPath, outside);
                break;
            case "fifo":
                TempSettingsFolder.MakeFifo(LockPath);
                break;
            default:
                File.WriteAllText(LockPath, "");
                break;
        }

        // Opening a FIFO can block until its other end is opened, so the call runs on another
        // thread and the wait ends after 20 s. A refusal becomes null, which lets one check cover
        // both the result and the lock.
        var acquired = await Task.Run(() => DataFolderLock.TryAcquire(_folder.Root, out var held) ? held : null)
            .WaitAsync(TimeSpan.FromSeconds(20));

        Assert.NotNull(acquired);
        Assert.Null(new FileInfo(LockPath).LinkTarget);
        // For the dangling link the expected text is null: the target must still not exist, as
        // creating the lock through the link would have made it.
        Assert.Equal(planted == "link to a file" ? "the player's own file" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        // A second attempt must fail, which shows that the replacement file really locks the
        // folder.
        Assert.False(DataFolderLock.TryAcquire(_folder.Root, out _));
        acquired.Dispose();
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_does_not_pass_for_a_second_copy()
    {
        // A file where the data folder should be: nothing can be created there.
        var blocked = Path.Combine(_folder.Root, "data");
        File.WriteAllText(blocked, "");

        // True lets the caller go on, and the null lock tells it that nothing is held, so there is
        // nothing to dispose.
        Assert.True(DataFolderLock.TryAcquire(blocked, out var held));
        Assert.Null(held);
    }
}
