using System.Buffers;
using System.Text;
using System.Text.Json;

namespace PellwickSpace;

/// <summary>
/// The kit's JSON text of one record kind (what <see cref="PellwickJson.ToJson{T}"/> gives), written into a kept
/// buffer: when the text is the same as the last one, the last string is handed out again, so a periodic event whose
/// record has not changed makes no new text. Main thread only, like the kit.
/// </summary>
public sealed class PellwickJsonText<T>
{
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private Utf8JsonWriter? _writer;
    private byte[] _lastBytes = [];
    private int _lastLength = -1;
    private string _lastText = "";

    public string ToJson(T value)
    {
        _buffer.ResetWrittenCount();
        if (_writer is null)
        {
            // The writer takes the text rules from its own options, so they are the kit's.
            _writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = PellwickJson.Options.Encoder, Indented = false });
        }
        else
        {
            _writer.Reset(_buffer);
        }

        JsonSerializer.Serialize(_writer, value, PellwickJson.Options);
        _writer.Flush();
        var bytes = _buffer.WrittenSpan;
        if (_lastLength == bytes.Length && bytes.SequenceEqual(_lastBytes.AsSpan(0, _lastLength)))
        {
            return _lastText;
        }

        _lastText = Encoding.UTF8.GetString(bytes);
        if (_lastBytes.Length < bytes.Length)
        {
            _lastBytes = new byte[bytes.Length];
        }

        bytes.CopyTo(_lastBytes);
        _lastLength = bytes.Length;
        return _lastText;
    }
}
