namespace CoopFamily.Platform.Shell;

/// <summary>Hands a checked URI to the operating system's handler for its scheme.</summary>
public interface IUriLauncher
{
    /// <summary>Opens <paramref name="uri"/>; throws when the system cannot.</summary>
    void Launch(Uri uri);
}
