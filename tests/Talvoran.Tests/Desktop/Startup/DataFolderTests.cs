/*
 * DataFolder.Prepare makes sure that the game's folder exists and can be used, and InstanceLock
 * keeps a second copy out of it until the first is disposed. Both refuse with a StartupException
 * whose message is meant for the player.
 */
using Talvoran.Desktop.Startup;

namespace Talvoran.Tests.Desktop.Startup;

public class DataFolderTests
{
    [Fact]
    public void A_missing_data_folder_is_made()
    {
        using var temporary = new TempFolder();
        var folder = Path.Combine(temporary.Path, "a", "b");

        DataFolder.Prepare(folder);

        Assert.True(Directory.Exists(folder));
        // Whatever Prepare does to try the folder, it may leave nothing behind in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused_in_one_line()
    {
        using var temporary = new TempFolder();
        var file = temporary.Write("taken", "a file, not a folder");

        // A path below a plain file cannot be made whatever rights the user has, so the case needs
        // no change of permissions.
        var error = Assert.Throws<StartupException>(() => DataFolder.Prepare(Path.Combine(file, "saves")));

        Assert.Contains("--data-dir", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var temporary = new TempFolder();

        using (InstanceLock.Acquire(temporary.Path))
        {
            var error = Assert.Throws<StartupException>(() => InstanceLock.Acquire(temporary.Path));
            Assert.Contains(temporary.Path, error.Message);
        }

        // Acquiring again succeeds only if leaving the block above released the lock.
        InstanceLock.Acquire(temporary.Path).Dispose();
    }
}
