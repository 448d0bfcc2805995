using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>Parsing and writing options shared by the binder: the server writes non-ASCII text unescaped, and so do we.</summary>
internal static class JsonText
{
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 128 };

    public static JsonDocument Parse(string json) => JsonDocument.Parse(json, ReadOptions);
}
