namespace CoopFamily.Platform.Storage;

/// <summary>One stored value: an integer or a float (a key is used with one type only).</summary>
internal readonly record struct StoredValue(bool IsFloat, int Int, float Float)
{
    public static StoredValue Of(int value) => new(false, value, 0f);

    public static StoredValue Of(float value) => new(true, 0, value);
}
