namespace Engine.Storage;

/// <summary>Base64 text of bytes, with a decode that reports bad text instead of throwing.</summary>
public static class Base64
{
    /// <summary>Base64 text of <paramref name="bytes"/>.</summary>
    public static string Encode(ReadOnlySpan<byte> bytes) => Convert.ToBase64String(bytes);

    /// <summary>How many characters the Base64 text of <paramref name="byteCount"/> bytes has.</summary>
    public static int EncodedLength(int byteCount) => (byteCount + 2) / 3 * 4;

    /// <summary>Writes the Base64 text of <paramref name="bytes"/> into <paramref name="text"/>, which holds at least <see cref="EncodedLength"/> characters.</summary>
    public static void Encode(ReadOnlySpan<byte> bytes, Span<char> text)
    {
        if (!Convert.TryToBase64Chars(bytes, text, out _))
        {
            throw new ArgumentException("The text buffer is shorter than the Base64 text.", nameof(text));
        }
    }

    /// <summary>Decodes <paramref name="text"/>; false when it is not valid Base64.</summary>
    public static bool TryDecode(string? text, out byte[] bytes)
    {
        bytes = [];
        if (text is null)
        {
            return false;
        }

        var trimmed = text.Trim();
        var buffer = new byte[(trimmed.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(trimmed, buffer, out var written))
        {
            return false;
        }

        bytes = buffer.AsSpan(0, written).ToArray();
        return true;
    }
}
