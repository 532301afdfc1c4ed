using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Playhouse.Game.Persistence;

public static partial class RoomFile
{
    /// <summary>
    /// Files larger than this are refused unread. A room of a few thousand objects stays well below it,
    /// and it bounds what a hostile file can make the decoder allocate.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly PayloadOptions DecoderLimits = new()
    {
        // our two type names are plain; anything deeper is not a room record
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 8 },
        UndoTruncatedTypeNames = false,
    };

    /// <summary>
    /// Reads one MyLevelData record from the rest of <paramref name="stream"/>. The record is known by
    /// its class name (any namespace, any library) and its members' names and types; no type is ever
    /// created from the stream. Never throws: a refused stream gives false and the reason.
    /// </summary>
    public static bool TryRead(Stream stream, [NotNullWhen(true)] out MyLevelData? data, out string reason)
    {
        data = null;
        try
        {
            var payload = stream.CanSeek ? stream : CopyBounded(stream);
            if (payload is null)
            {
                reason = $"the stream is larger than {MaxFileBytes} bytes";
                return false;
            }
            long payloadBytes = payload.Length - payload.Position;
            if (payloadBytes > MaxFileBytes)
            {
                reason = $"the file is larger than {MaxFileBytes} bytes";
                return false;
            }
            if (!NrbfDecoder.StartsWithPayloadHeader(payload))
            {
                reason = "the file does not start with a serialised-object header";
                return false;
            }
            var root = NrbfDecoder.Decode(payload, DecoderLimits, leaveOpen: true);
            return RoomRecordReader.TryConvert(root, payloadBytes, out data, out reason);
        }
        catch (Exception e)
        {
            data = null;
            reason = $"the file could not be decoded ({e.GetType().Name}: {Shorten(e.Message)})";
            return false;
        }
    }

    private static MemoryStream? CopyBounded(Stream stream)
    {
        var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (copy.Length + read > MaxFileBytes) return null;
            copy.Write(buffer, 0, read);
        }
        copy.Position = 0;
        return copy;
    }

    internal static string Shorten(string text) => text.Length <= 120 ? text : string.Concat(text.AsSpan(0, 117), "...");
}
