using System.Globalization;
using System.Text;

namespace CoopFamily.Platform.Storage;

/// <summary>
/// The text format of the saved game: a header, one line per key, and an end line with the number of entries
/// and a checksum of everything before it. Floats are kept as their exact bits (with the readable value beside
/// them), so they come back exactly under any culture. A file that does not check out is refused whole.
/// </summary>
internal static class SaveFileFormat
{
    private const string Header = "coopfamily-saved-state 1";

    /// <summary>Serializes the entries, sorted by key so that equal states give equal bytes.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, StoredValue>> entries)
    {
        var body = new StringBuilder();
        body.Append("# Coop Family saved game. Written by the game; edits break its checksum.\n");
        body.Append(Header).Append('\n');
        var count = 0;
        foreach (var (key, value) in entries.OrderBy(static e => e.Key, StringComparer.Ordinal))
        {
            if (value.IsFloat)
            {
                var bits = BitConverter.SingleToInt32Bits(value.Float);
                body.Append("float ").Append(Escape(key)).Append(' ')
                    .Append(bits.ToString("X8", CultureInfo.InvariantCulture)).Append(' ')
                    .Append(value.Float.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
            }
            else
            {
                body.Append("int ").Append(Escape(key)).Append(' ')
                    .Append(value.Int.ToString(CultureInfo.InvariantCulture)).Append('\n');
            }
            count++;
        }
        var bodyBytes = Encoding.UTF8.GetBytes(body.ToString());
        var end = $"end {count.ToString(CultureInfo.InvariantCulture)} {Checksum(bodyBytes)}\n";
        return [.. bodyBytes, .. Encoding.UTF8.GetBytes(end)];
    }

    /// <summary>Reads a file's bytes; null when they are not a complete, intact saved game.</summary>
    public static Dictionary<string, StoredValue>? TryRead(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0 || bytes[^1] != (byte)'\n') return null;
        var lastLineStart = bytes[..^1].LastIndexOf((byte)'\n') + 1;
        var body = bytes[..lastLineStart];
        string endLine;
        try
        {
            endLine = new UTF8Encoding(false, true).GetString(bytes[lastLineStart..^1]);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        var endParts = endLine.Split(' ');
        if (endParts.Length != 3 || endParts[0] != "end" || endParts[2] != Checksum(body)) return null;
        if (!int.TryParse(endParts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var expected)) return null;

        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(body);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        var entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var sawHeader = false;
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            if (!sawHeader)
            {
                if (line != Header) return null;
                sawHeader = true;
                continue;
            }
            var parts = line.Split(' ');
            var key = parts.Length >= 3 ? Unescape(parts[1]) : null;
            if (key is null) return null;
            switch (parts[0])
            {
                case "int" when parts.Length == 3 && int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                    entries[key] = StoredValue.Of(i);
                    break;
                case "float" when parts.Length == 4 && int.TryParse(parts[2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits):
                    entries[key] = StoredValue.Of(BitConverter.Int32BitsToSingle(bits));
                    break;
                default:
                    return null;
            }
        }
        return sawHeader && entries.Count == expected ? entries : null;
    }

    private static string Checksum(ReadOnlySpan<byte> body) => Convert.ToHexString(Sha256.Hash(body), 0, 8);

    // Keys are the game's own words; anything outside a plain set of characters is percent-escaped so that a
    // key can never break a line or a field.
    private static string Escape(string key)
    {
        var sb = new StringBuilder(key.Length);
        foreach (var b in Encoding.UTF8.GetBytes(key))
        {
            var c = (char)b;
            if (b < 128 && (char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) sb.Append(c);
            else sb.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return sb.Length == 0 ? "%" : sb.ToString();
    }

    private static string? Unescape(string text)
    {
        if (text == "%") return "";
        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '%') { bytes.Add((byte)text[i]); continue; }
            if (i + 2 >= text.Length || !byte.TryParse(text.AsSpan(i + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b)) return null;
            bytes.Add(b);
            i += 2;
        }
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes.ToArray());
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
