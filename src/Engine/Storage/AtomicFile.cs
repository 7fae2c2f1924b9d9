namespace Weldwing.Engine;

/// <summary>Whole-file saves that a crash cannot tear: a temporary file beside the target, flushed, then swapped in.</summary>
public static class AtomicFile
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="content"/> in one step.</summary>
    /// <remarks>After a crash the file holds either the old or the new content. The folder must exist.</remarks>
    /// <exception cref="IOException">The disk refused the write; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file is read-only.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
