/*
 * Checks FileHelper against real files and folders: writing, reading, path forms, deleting,
 * copying, listing and adding up sizes. Tests that touch the disk run inside Scenario.Run, and
 * player.Await runs the asynchronous calls to their end and hands back their result or exception.
 * Write lays out the small trees that the delete, copy and size tests start from. Many checks
 * concern what must remain afterwards, such as a root folder, a link's target or files copied
 * before a failure.
 */
using Talvoran.Game.Framework.Files;

namespace Talvoran.Tests.Framework.Files;

public class FileHelperTests
{
    [Fact]
    public void Both_replacing_writes_leave_exactly_the_new_bytes_and_only_the_plain_one_makes_its_folder() =>
        Scenario.Run(player =>
    {
        var file = Path.Combine(Host.DataFolder, "save.bin");
        // The old content is longer than the new, so a write that did not cut the file would leave
        // seven bytes behind.
        File.WriteAllBytes(file, new byte[10]);
        player.Await(FileHelper.CreateOrReplaceFileAsync(file, [1, 2, 3]));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(file));

        FileHelper.CreateOrReplaceFile(Path.Combine(Host.DataFolder, "new/deep/a.txt"), "文字");
        Assert.Equal("文字", FileHelper.ReadAllText(Path.Combine(Host.DataFolder, "new/deep/a.txt")));
        // The asynchronous write does not make a missing folder. ThrowsAny is needed because a
        // missing folder raises a type derived from IOException.
        Assert.ThrowsAny<IOException>(() =>
            player.Await(FileHelper.CreateOrReplaceFileAsync(Path.Combine(Host.DataFolder, "none/a"), "x")));
    });

    [Fact]
    public void Reads_need_only_read_access_and_a_missing_file_reads_as_nothing() => Scenario.Run(player =>
    {
        // A running program cannot be opened for writing, by anybody.
        var running = Environment.ProcessPath!;
        var length = (int)new FileInfo(running).Length;
        var tail = File.ReadAllBytes(running)[^4..];

        // The second argument is the offset to start from, so length - 4 gives the last four
        // bytes.
        Assert.Equal(tail, FileHelper.ReadBytes(running, length - 4));
        Assert.Equal(tail, player.Await(FileHelper.ReadBytesAsync(running, length - 4)));
        Assert.Equal(length, FileHelper.GetFileSize(running));
        // An offset equal to the length is still valid and reads nothing; one more is out of
        // range.
        Assert.Empty(FileHelper.ReadBytes(running, length)!);
        Assert.Throws<ArgumentOutOfRangeException>(() => FileHelper.ReadBytes(running, length + 1));
        // A missing file is not an error: content and hash come back as null, the size as 0.
        Assert.Null(FileHelper.ReadAllBytes(running + ".missing"));
        Assert.Null(FileHelper.GetMD5(running + ".missing"));
        Assert.Equal(0, player.Await(FileHelper.GetFileSizeAsync(running + ".missing")));
    });

    [Fact]
    public void Paths_use_slashes_and_lose_one_trailing_slash_only()
    {
        Assert.Equal("a/b/c", FileHelper.FormatPath(@"a\b\c"));
        Assert.Equal("a//", FileHelper.FormatDir("a///"));
        // FormatDir looks only for a forward slash and does not convert, so a trailing backslash
        // stays. Turning backslashes round is the work of FormatPath.
        Assert.Equal(@"a\", FileHelper.FormatDir(@"a\"));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", FileHelper.GetMD5([]));
    }

    [Fact]
    public void Emptying_the_download_folder_reports_each_file_and_keeps_the_folder() => Scenario.Run(player =>
    {
        var download = FileHelper.DataPath("Download");
        Write(download, "a.txt", "one/b.txt", "two/deeper/c.txt");
        var progress = new List<(int, int)>();

        player.Await(FileHelper.DeleteAllFileAsync(download, true, (i, count) => progress.Add((i, count))));

        // The callback gets an index from 0 and the total, so the last report is (2, 3) and a
        // progress bar has to add one.
        Assert.Equal([(0, 3), (1, 3), (2, 3)], progress);
        Assert.True(Directory.Exists(download));
        Assert.Empty(Directory.EnumerateFileSystemEntries(download));
    });

    [Fact]
    public void A_delete_removes_a_link_and_never_what_lies_outside_its_folder() => Scenario.Run(player =>
    {
        var outside = Path.Combine(Host.DataFolder, "precious");
        Write(outside, "keep.txt");
        var download = FileHelper.DataPath("Download");
        Write(download, "a.txt");
        // Following this link while deleting would reach the file in the other folder, so the link
        // itself has to go and its target stay.
        Directory.CreateSymbolicLink(Path.Combine(download, "link"), outside);
        // DeleteDir removes the folder as well as its content, so it gets a tree of its own.
        var tree = FileHelper.DataPath("Tree");
        Directory.CreateDirectory(tree);
        Directory.CreateSymbolicLink(Path.Combine(tree, "link"), outside);

        player.Await(FileHelper.DeleteAllFileAsync(download, true, null));
        FileHelper.DeleteAllFile(download, true);
        FileHelper.DeleteDir(tree);

        Assert.True(File.Exists(Path.Combine(outside, "keep.txt")));
        Assert.False(Directory.Exists(tree));
    });

    [Fact]
    public void Empty_folders_go_deepest_first_and_the_root_only_when_asked() => Scenario.Run(_ =>
    {
        var root = FileHelper.DataPath("Empty");
        // Folder a becomes empty only after c and then b are gone, so parents have to be looked at
        // after their children.
        Directory.CreateDirectory(Path.Combine(root, "a/b/c"));
        Directory.CreateDirectory(Path.Combine(root, "d"));

        FileHelper.DeleteAllEmptyFolder(root, false);
        Assert.Equal((true, 0), (Directory.Exists(root), Directory.GetDirectories(root).Length));
        FileHelper.DeleteAllEmptyFolder(root, true);
        Assert.False(Directory.Exists(root));
    });

    /// <summary>
    /// With withRoot the source folder's own name becomes a level below the target; without it the
    /// content lands directly in the target.
    /// </summary>
    [Theory]
    [InlineData(false, "copy/a.txt", "copy/sub/b.txt")]
    [InlineData(true, "copy/source/a.txt", "copy/source/sub/b.txt")]
    public void Copying_a_folder_takes_its_content_or_the_folder_itself(bool withRoot, string first, string second) =>
        Scenario.Run(_ =>
    {
        var source = Path.Combine(Host.DataFolder, "source");
        Write(source, "a.txt", "sub/b.txt");

        Assert.True(FileHelper.CopyDir(source, Path.Combine(Host.DataFolder, "copy"), withRoot));
        Assert.True(File.Exists(Path.Combine(Host.DataFolder, first)));
        Assert.True(File.Exists(Path.Combine(Host.DataFolder, second)));
    });

    [Fact]
    public void A_copy_that_fails_inside_a_sub_folder_reports_the_failure() => Scenario.Run(_ =>
    {
        var source = Path.Combine(Host.DataFolder, "source");
        Write(source, "a.txt", "sub/b.txt");
        // A folder where the nested file is to go makes that one copy fail.
        Directory.CreateDirectory(Path.Combine(Host.DataFolder, "copy/sub/b.txt"));
        // CopyFolder2 keeps the source folder's name in the target, so the obstacle sits one level
        // deeper than for CopyFolder.
        Directory.CreateDirectory(Path.Combine(Host.DataFolder, "copy2/source/sub/b.txt"));

        Assert.False(FileHelper.CopyFolder(source, Path.Combine(Host.DataFolder, "copy")));
        Assert.False(FileHelper.CopyFolder2(source, Path.Combine(Host.DataFolder, "copy2")));
        // A failed copy is not rolled back: files that could be copied stay in the target.
        Assert.True(File.Exists(Path.Combine(Host.DataFolder, "copy/a.txt")));
        Assert.False(FileHelper.CopyFolder(Path.Combine(Host.DataFolder, "missing"), Path.Combine(Host.DataFolder, "made")));
        // The target folder is made even though the source is missing, so its presence does not
        // prove that a copy succeeded.
        Assert.True(Directory.Exists(Path.Combine(Host.DataFolder, "made")));
    });

    [Fact]
    public void Listing_and_sizes_keep_to_the_extensions_asked_for_in_any_case() => Scenario.Run(player =>
    {
        var root = Path.Combine(Host.DataFolder, "sizes");
        Write(root, "a.PNG", "b.txt", "sub/c.png");
        var extensions = new List<string> { ".Png" };

        var found = FileHelper.GetFiles(root, extensions, root);

        // GetFiles turns the caller's own list into lower case, so a list passed in is changed
        // afterwards.
        Assert.Equal([".png"], extensions);
        // The third argument is cut from the front of each path, and file names keep their case.
        // Sorting makes the check independent of the order in which the disk lists files.
        Assert.Equal(["/a.PNG", "/sub/c.png"], found.Order(StringComparer.Ordinal));
        // An empty extension list means no filter: three files of five bytes give 15, and the two
        // pictures alone give 10.
        Assert.Equal(15, player.Await(FileHelper.CalcTotalSize(root, [], null)));
        Assert.Equal(10, player.Await(FileHelper.CalcTotalSize(root, [".png"], null)));
    });

    /// <summary>
    /// Relies on CreateOrReplaceFile to make missing sub folders. The size test counts on the text
    /// being five bytes long.
    /// </summary>
    private static void Write(string folder, params string[] files)
    {
        foreach (var file in files) FileHelper.CreateOrReplaceFile(Path.Combine(folder, file), "12345");
        Directory.CreateDirectory(folder);
    }
}
