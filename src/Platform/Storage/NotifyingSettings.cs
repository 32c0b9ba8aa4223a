namespace CoopFamily.Platform.Storage;

/// <summary>Settings that count their changes and say when they change (the settings screen and the host watch them).</summary>
public abstract class NotifyingSettings
{
    /// <summary>Goes up by one with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after every change.</summary>
    public event Action? Changed;

    /// <summary>Stores <paramref name="value"/> and reports the change; nothing happens when it is already there.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Touch();
    }

    /// <summary>Reports a change made directly to the fields.</summary>
    protected void Touch()
    {
        Version++;
        Changed?.Invoke();
    }
}
