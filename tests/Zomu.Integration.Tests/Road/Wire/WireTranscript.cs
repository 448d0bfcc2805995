using System.Globalization;
using System.Text;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road.Wire;

/// <summary>
/// Tapped bytes as readable lines that still say every byte: a body that is clean UTF-8 text without control
/// characters is written as text, any other (a packed body, a broken one) as hex, so two bodies read alike only when
/// their bytes are alike. Sections start with "[name]".
/// </summary>
public static class WireTranscript
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The heartbeat's module and command, both ways: it goes out on its own clock, so how many there are varies.</summary>
    public static readonly (int module, int command) Heartbeat = (2, 2);

    public static string Body(ReadOnlySpan<byte> body)
    {
        if (body.Length == 0) return "empty";
        // a gzip body is bytes whatever it unpacks to
        if (body.Length < 2 || body[0] != 0x1F || body[1] != 0x8B)
        {
            try
            {
                var text = StrictUtf8.GetString(body);
                if (!text.Any(char.IsControl)) return "text " + text;
            }
            catch (DecoderFallbackException)
            {
                // not text: written as hex below
            }
        }
        return "hex " + Convert.ToHexString(body);
    }

    /// <summary>
    /// The HTTP requests on these client-to-server streams, in the order their first bytes passed: method and target
    /// (path and query), then the body. Heads are left out: they name the tap's port and the HTTP stack's own headers.
    /// </summary>
    public static List<string> HttpRequests(IEnumerable<TappedStream> toServer)
    {
        var requests = new List<(long order, string line)>();
        foreach (var stream in toServer)
        {
            var bytes = stream.Bytes;
            var at = 0;
            while (at < bytes.Length)
            {
                var headEnd = bytes.AsSpan(at).IndexOf("\r\n\r\n"u8);
                if (headEnd < 0)
                {
                    requests.Add((stream.OrderOf(at), "unfinished head of " + (bytes.Length - at) + " bytes"));
                    break;
                }
                var head = Encoding.ASCII.GetString(bytes, at, headEnd).Split("\r\n");
                var line = head[0].Split(' ');
                var length = head.Skip(1)
                    .Select(h => h.Split(':', 2))
                    .Where(h => h.Length == 2 && h[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    .Select(h => int.Parse(h[1].Trim(), CultureInfo.InvariantCulture))
                    .FirstOrDefault();
                var bodyAt = at + headEnd + 4;
                var body = bytes.AsSpan(bodyAt, Math.Min(length, bytes.Length - bodyAt));
                var method = line[0];
                var target = line.Length > 1 ? line[1] : string.Empty;
                requests.Add((stream.OrderOf(at), method + " " + target + (body.Length == 0 ? string.Empty : " " + Body(body))));
                at = bodyAt + length;
            }
        }
        return requests.OrderBy(r => r.order).Select(r => r.line).ToList();
    }

    /// <summary>
    /// The game frames of one direction, cut as the frame layer cuts them: "module/command id=N", then the body.
    /// Heartbeats are left out; bytes that end in the middle of a frame are said to.
    /// </summary>
    public static List<string> Frames(byte[] bytes)
    {
        var lines = new List<string>();
        var cutter = new GameFrameCutter();
        cutter.Append(bytes);
        while (cutter.TryCut(out var frame))
        {
            if ((frame.Module, frame.Command) == Heartbeat) continue;
            lines.Add(frame.Module.ToString(CultureInfo.InvariantCulture) + "/" + frame.Command.ToString(CultureInfo.InvariantCulture)
                + " id=" + frame.MessageId.ToString(CultureInfo.InvariantCulture) + " " + Body(frame.Body));
        }
        if (cutter.Buffered > 0) lines.Add("unfinished frame of " + cutter.Buffered + " bytes");
        return lines;
    }
}
