namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>The window could not be opened because no display can be had; the message says why.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
