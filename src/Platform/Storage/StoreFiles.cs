namespace CoopFamily.Platform.Storage;

/// <summary>
/// The file operations the store makes, in one overridable place so tests can make the disk fail
/// (full, read-only) without needing a real broken disk.
/// </summary>
internal class StoreFiles
{
    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] ReadAll(string path) => File.ReadAllBytes(path);

    /// <summary>Writes a new file and forces it to the disk before returning.</summary>
    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames over an existing file (atomic on the same volume).</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless: it is cleaned at the next start.
        }
    }

    public virtual IEnumerable<string> TempFiles(string folder, string prefix)
    {
        try
        {
            return Directory.EnumerateFiles(folder, prefix + "*.tmp").ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
