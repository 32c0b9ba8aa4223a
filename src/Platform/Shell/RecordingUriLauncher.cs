namespace CoopFamily.Platform.Shell;

/// <summary>Opens nothing and remembers every URI (headless runs and tests; the desktop host sets the real opener).</summary>
public sealed class RecordingUriLauncher : IUriLauncher
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void Launch(Uri uri) => opened.Add(uri);
}
