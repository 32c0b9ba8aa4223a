namespace CoopFamily.Platform.Storage;

/// <summary>
/// The file operations the store makes, in one overridable place so tests can make the disk fail
/// (full, read-only, no permission, a lock held elsewhere) without needing a real broken disk.
/// </summary>
internal class StoreFiles
{
    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>
    /// Opens the lock file with an exclusive OS lock that dies with the process. A link planted at its name is
    /// removed first (only the link), so the lock never opens, truncates or writes a file elsewhere.
    /// </summary>
    public virtual FileStream OpenLock(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
        // FileShare.None takes an exclusive OS lock on the file; the OS drops it when the process ends.
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual long Length(string path) => new FileInfo(path).Length;

    public virtual byte[] ReadAll(string path) => File.ReadAllBytes(path);

    /// <summary>Writes a new file and forces it to the disk before returning.</summary>
    public virtual void WriteDurably(string path, byte[] bytes) => AtomicFile.WriteNew(path, bytes);

    /// <summary>Renames over an existing file (atomic on the same volume).</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Deletes when it can: a leftover temp file is harmless, it is cleaned at the next start.</summary>
    public virtual void Delete(string path) => AtomicFile.TryDelete(path);

    public virtual IEnumerable<string> TempFiles(string folder, string prefix) => List(folder, prefix + "*.tmp");

    /// <summary>Files in <paramref name="folder"/> matching <paramref name="pattern"/>; none when the folder cannot be listed.</summary>
    public virtual IEnumerable<string> List(string folder, string pattern)
    {
        try
        {
            return Directory.EnumerateFiles(folder, pattern).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
