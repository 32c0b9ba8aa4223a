namespace CoopFamily.Platform.Rendering;

/// <summary>An RGBA8 picture made by the content (row 0 at the top). The backend uploads it once.</summary>
public sealed class TextureData
{
    public TextureData(string name, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has a size.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("Four bytes per pixel.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }
}
