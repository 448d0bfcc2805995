namespace Zomu.Client.Core.Net;

/// <summary>Which of the five master addresses the root uses.</summary>
public enum NetAddressType
{
    Intranet = 0,
    iOS_internet = 1,
    Android_internet = 2,
    StoreChannel = 3,
    TestServer = 4,
}
