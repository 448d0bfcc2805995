namespace Zomu.Client.Session;

/// <summary>One way of signing in; it reports its outcome through <see cref="SDKChannel.OnSDKCallback(ESDKCallType, Dictionary{string, string})"/>.</summary>
public interface ISDKLoginInterface
{
    bool IsCanLogin();

    bool IsLogined();

    bool IsInitialized();

    void InitializedSDK();

    void Login(object[] args);

    void Logout();
}
