using System.Globalization;
using System.Text;

namespace Farlane.Engine.Storage;

/// <summary>
/// The store's file: a header line, one tab-separated line per value, and an end line with the count and a checksum
/// of everything before it. A file cut short or scribbled over fails the end line and is known to be unreadable.
/// </summary>
static class StoreFormat
{
    const string Header = "farlane values 1";
    const string EndMark = "end";
    const ulong FnvOffset = 14695981039346656037;
    const ulong FnvPrime = 1099511628211;

    public static byte[] Encode(IReadOnlyDictionary<string, StoredValue> values)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            text.Append((char)value.Kind).Append('\t');
            Escape(text, key);
            text.Append('\t');
            switch (value.Kind)
            {
                case StoredKind.Int: text.Append(value.Int.ToString(CultureInfo.InvariantCulture)); break;
                case StoredKind.Float: text.Append(value.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                default: Escape(text, value.Text ?? ""); break;
            }
            text.Append('\n');
        }
        var body = Encoding.UTF8.GetBytes(text.ToString());
        var end = Encoding.UTF8.GetBytes($"{EndMark}\t{values.Count}\t{Checksum(body):x16}\n");
        return [.. body, .. end];
    }

    /// <summary>Reads a whole file, or returns null when any part of it is not as <see cref="Encode"/> writes it.</summary>
    public static Dictionary<string, StoredValue>? Decode(byte[] bytes)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        if (!text.EndsWith('\n')) return null;
        var lines = text[..^1].Split('\n');
        if (lines.Length < 2 || lines[0] != Header) return null;

        var endFields = lines[^1].Split('\t');
        var bodyLength = bytes.Length - Encoding.UTF8.GetByteCount(lines[^1]) - 1;
        if (endFields is not [EndMark, var count, var sum] || sum != Checksum(bytes.AsSpan(0, bodyLength)).ToString("x16")) return null;
        if (count != (lines.Length - 2).ToString(CultureInfo.InvariantCulture)) return null;

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length - 1; i++)
        {
            if (ParseLine(lines[i]) is not var (key, value)) return null;
            values[key] = value;
        }
        return values;
    }

    /// <summary>
    /// What can still be read of a file that <see cref="Decode"/> refuses: every whole line that reads as a value,
    /// so that damage to one value costs that value alone. A line cut short at the end, or with a byte that is not
    /// text, is left out.
    /// </summary>
    public static Dictionary<string, StoredValue> Salvage(byte[] bytes)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        var start = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != (byte)'\n') continue;
            try
            {
                if (ParseLine(strict.GetString(bytes, start, i - start)) is var (key, value)) values.TryAdd(key, value);
            }
            catch (DecoderFallbackException)
            {
            }
            start = i + 1;
        }
        return values;
    }

    static (string, StoredValue)? ParseLine(string line)
    {
        var fields = line.Split('\t');
        if (fields.Length != 3 || fields[0].Length != 1) return null;
        var key = Unescape(fields[1]);
        var raw = fields[2];
        return (StoredKind)fields[0][0] switch
        {
            StoredKind.Int when int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => (key, new StoredValue(StoredKind.Int, Int: i)),
            StoredKind.Float when float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => (key, new StoredValue(StoredKind.Float, Float: f)),
            StoredKind.Text => (key, new StoredValue(StoredKind.Text, Text: Unescape(raw))),
            _ => null,
        };
    }

    static void Escape(StringBuilder into, string text)
    {
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': into.Append(@"\\"); break;
                case '\t': into.Append(@"\t"); break;
                case '\n': into.Append(@"\n"); break;
                case '\r': into.Append(@"\r"); break;
                default: into.Append(c); break;
            }
        }
    }

    static string Unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\' || i + 1 == text.Length) { result.Append(text[i]); continue; }
            i++;
            result.Append(text[i] switch { 't' => '\t', 'n' => '\n', 'r' => '\r', var c => c });
        }
        return result.ToString();
    }

    static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = FnvOffset;
        foreach (var b in bytes) hash = (hash ^ b) * FnvPrime;
        return hash;
    }
}
