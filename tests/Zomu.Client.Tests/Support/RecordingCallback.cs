using Zomu.Client.Core.Net;

namespace Zomu.Client.Tests.Support;

/// <summary>Keeps every frame the socket hands over, with its remembered request JSON.</summary>
public sealed class RecordingCallback : IClientCallback
{
    public List<(Msg msg, string clientJson)> Frames { get; } = new();

    public Action<Msg, string>? Then { get; set; }

    public void ProcessNetMessage(Msg msg, string clientJson)
    {
        Frames.Add((msg, clientJson));
        Then?.Invoke(msg, clientJson);
    }
}
