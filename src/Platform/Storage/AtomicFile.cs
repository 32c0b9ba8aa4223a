namespace CoopFamily.Platform.Storage;

/// <summary>
/// Replaces a file in one rename: a uniquely named temporary file beside it, forced to the disk, then moved over
/// the old one. A kill at any moment leaves the old file or the new one, complete; a planted link at the final
/// name is replaced, never followed.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary files' name: the final name, a random part and ".tmp".</summary>
    public static string TempName(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

    /// <summary>Writes <paramref name="bytes"/> at <paramref name="path"/>; throws IOException or UnauthorizedAccessException.</summary>
    public static void Write(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var temp = TempName(path);
        try
        {
            WriteNew(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Creates a new file (never opening an existing one or a link) and forces it to the disk.</summary>
    public static void WriteNew(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Deletes a file when it can; a leftover is harmless.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to clean.
        }
    }
}
