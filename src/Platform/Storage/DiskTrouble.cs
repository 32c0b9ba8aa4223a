namespace CoopFamily.Platform.Storage;

/// <summary>
/// Tells the file errors apart: a lock another copy holds, a disk that is full for now (worth retrying), and
/// everything else (a read-only disk, no permission, a file where the folder should be), which lasts the session.
/// </summary>
internal static class DiskTrouble
{
    // .NET carries the OS error in HResult: errno on Linux and macOS, a Win32 code wrapped as 0x8007xxxx on Windows.
    private const int LinuxWouldBlock = 11, MacWouldBlock = 35;
    private const int LinuxNoSpace = 28, LinuxQuota = 122, MacQuota = 69;
    private const int WindowsSharing = unchecked((int)0x80070020), WindowsLock = unchecked((int)0x80070021);
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>True when the exclusive lock is held by another process.</summary>
    public static bool IsLockHeld(Exception e) => e is IOException && e.GetType() == typeof(IOException) && e.HResult switch
    {
        LinuxWouldBlock => !OperatingSystem.IsMacOS() && !OperatingSystem.IsWindows(),
        MacWouldBlock => OperatingSystem.IsMacOS(),
        WindowsSharing or WindowsLock => OperatingSystem.IsWindows(),
        _ => false,
    };

    /// <summary>True when the disk (or the user's quota) is full: freeing space mends it, so it is retried.</summary>
    public static bool IsFull(Exception e) => e is IOException && e.HResult is LinuxNoSpace or LinuxQuota or MacQuota or WindowsDiskFull or WindowsHandleDiskFull;

    /// <summary>The cause in a few words, for a one-line message.</summary>
    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the name is too long",
        DirectoryNotFoundException => "a part of the path is missing or is a file, not a folder",
        _ => StripPath(e.Message),
    };

    // The OS message ends with the path (" : '/x/y'"), which the caller names already.
    private static string StripPath(string message)
    {
        var at = message.IndexOf(" : '", StringComparison.Ordinal);
        return (at > 0 ? message[..at] : message).TrimEnd('.');
    }
}
