namespace Talvoran.Game.Framework.Files;

/// <summary>
/// Listing, deleting and copying folder trees. A folder that is a link is never entered: a delete removes the link
/// itself and nothing outside the tree it was given.
/// </summary>
public static partial class FileHelper
{
    /// <summary>Appends the files directly in <paramref name="path"/>.</summary>
    public static void GetFileName(string path, List<string> fileNames)
    {
        foreach (var file in Directory.GetFiles(path)) fileNames.Add(FormatPath(Path.GetFullPath(file)));
    }

    /// <summary>All files under <paramref name="path"/>, a folder's own before those of its sub-folders.</summary>
    public static void GetDirectory(string path, List<string> fileNames)
    {
        GetFileName(path, fileNames);
        foreach (var folder in Directory.GetDirectories(path))
            if (!IsLink(folder)) GetDirectory(Path.GetFullPath(folder), fileNames);
    }

    /// <summary>
    /// Files with one of the extensions, each without as many leading characters as <paramref name="withStart"/> has.
    /// </summary>
    public static List<string> GetFiles(string path, List<string> extensions, string withStart)
    {
        for (var i = 0; i < extensions.Count; i++) extensions[i] = extensions[i].ToLowerInvariant();
        var files = new List<string>();
        GetDirectory(path, files);
        return [.. files.Where(file =>
            extensions.Contains(Path.GetExtension(file).ToLowerInvariant())).Select(file => file[withStart.Length..])];
    }

    public static bool DeleteFile(string fullName)
    {
        if (!File.Exists(fullName)) return false;
        File.Delete(fullName);
        return true;
    }

    /// <summary>Empties the folder and keeps it.</summary>
    public static void DeleteAllFile(string fullName)
    {
        if (!Directory.Exists(fullName)) return;
        foreach (var file in Directory.GetFiles(fullName)) File.Delete(file);
        foreach (var folder in Directory.GetDirectories(fullName)) DeleteDir(folder);
    }

    public static void DeleteAllFile(string fullName, bool deleteEmpty)
    {
        if (!Directory.Exists(fullName)) return;
        var files = new List<string>();
        GetDirectory(fullName, files);
        foreach (var file in files) File.Delete(file);
        if (deleteEmpty) DeleteAllEmptyFolder(fullName, false);
    }

    /// <summary>One file per frame, so that the main thread is given back between them; the folder itself stays.</summary>
    public static async Task DeleteAllFileAsync(string fullName, bool deleteEmpty, Action<int, int>? progress)
    {
        if (!Directory.Exists(fullName)) return;
        var files = new List<string>();
        GetDirectory(fullName, files);
        for (var i = 0; i < files.Count; i++)
        {
            FileExtensiton.Delete(files[i]);
            await Wait.RealSeconds(0.001);
            progress?.Invoke(i, files.Count);
        }
        if (deleteEmpty) DeleteAllEmptyFolder(fullName, false);
    }

    /// <summary>
    /// Removes the folder with all in it. An error stops this level only and is written to the standard output.
    /// </summary>
    public static void DeleteDir(string file)
    {
        try
        {
            if (IsLink(file))
            {
                Directory.Delete(file);
                return;
            }
            var folder = new DirectoryInfo(file) { Attributes = 0 };
            folder.Attributes = FileAttributes.Normal;
            foreach (var entry in folder.EnumerateFileSystemInfos())
            {
                if (entry is DirectoryInfo) DeleteDir(entry.FullName);
                else entry.Delete();
            }
            folder.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Out.WriteLine(error.Message);
        }
    }

    /// <summary>Removes the empty folders under <paramref name="fullName"/>, deepest first, and itself only when asked.</summary>
    public static void DeleteAllEmptyFolder(string fullName, bool deleteSelf)
    {
        if (!Directory.Exists(fullName)) return;
        var levels = new List<List<string>> { deleteSelf ? [fullName] : [] };
        AddAllFolder(fullName, 0, levels);
        for (var level = levels.Count - 1; level >= 0; level--)
            foreach (var folder in levels[level])
                if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
    }

    public static bool CopyDir(string sourceFolder, string destFolder, bool isCopyRootDir = false) =>
        isCopyRootDir ? CopyFolder2(sourceFolder, destFolder) : CopyFolder(sourceFolder, destFolder);

    /// <summary>Copies the content of <paramref name="sourceFolder"/>; false when any part of it failed.</summary>
    public static bool CopyFolder(string sourceFolder, string destFolder)
    {
        try
        {
            Directory.CreateDirectory(destFolder);
            foreach (var file in Directory.GetFiles(sourceFolder))
                File.Copy(file, Path.Combine(destFolder, Path.GetFileName(file)), true);
            var copied = true;
            foreach (var folder in Directory.GetDirectories(sourceFolder))
                copied &= CopyFolder(folder, Path.Combine(destFolder, Path.GetFileName(folder)));
            return copied;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    /// <summary>Copies the folder itself into <paramref name="destFolder"/>; an empty source makes nothing.</summary>
    public static bool CopyFolder2(string sourceFolder, string destFolder)
    {
        try
        {
            var target = Path.Combine(destFolder, Path.GetFileName(FormatDir(FormatPath(sourceFolder))));
            var copied = true;
            foreach (var entry in new DirectoryInfo(sourceFolder).EnumerateFileSystemInfos())
            {
                if (entry is DirectoryInfo)
                {
                    Directory.CreateDirectory(Path.Combine(target, entry.Name));
                    copied &= CopyFolder2(entry.FullName, target);
                }
                else
                {
                    Directory.CreateDirectory(target);
                    File.Copy(entry.FullName, Path.Combine(target, entry.Name), true);
                }
            }
            return copied;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    /// <summary>Bytes of the files under the folder, only those with a listed extension when a list is given.</summary>
    public static async Task<long> CalcTotalSize(string fullName, List<string>? exts, Action<long>? progress)
    {
        if (!Directory.Exists(fullName)) return 0;
        var files = new List<string>();
        GetDirectory(fullName, files);
        if (exts is { Count: > 0 })
        {
            for (var i = 0; i < exts.Count; i++) exts[i] = exts[i].ToLowerInvariant();
            for (var i = files.Count - 1; i >= 0; i--)
                if (!exts.Contains(Path.GetExtension(files[i]).ToLowerInvariant())) files.RemoveAt(i);
        }
        long total = 0;
        foreach (var file in files)
        {
            total += await GetFileSizeAsync(file);
            progress?.Invoke(total);
        }
        return total;
    }

    private static void AddAllFolder(string root, int index, List<List<string>> lists)
    {
        if (lists.Count <= index + 1) lists.Add([]);
        foreach (var folder in Directory.GetDirectories(root))
        {
            var full = Path.GetFullPath(folder);
            lists[index + 1].Add(full);
            if (!IsLink(full)) AddAllFolder(full, index + 1, lists);
        }
    }

    private static bool IsLink(string path) => new DirectoryInfo(path).LinkTarget != null;
}
