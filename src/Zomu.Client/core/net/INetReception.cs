namespace Zomu.Client.Core.Net;

/// <summary>The receiver of one network module.</summary>
public interface INetReception
{
    void ProcessNetMessage(int mCmd, string json, string clientJson);
}
