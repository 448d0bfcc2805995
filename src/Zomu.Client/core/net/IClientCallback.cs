namespace Zomu.Client.Core.Net;

/// <summary>Receiver of every complete frame the game socket cuts, on the main thread.</summary>
public interface IClientCallback
{
    void ProcessNetMessage(Msg msg, string clientJson);
}
