namespace Zomu.Client.Session;

/// <summary>What may differ by distribution channel: sign-in, logout, language defaults, payment, quitting.</summary>
public interface ISDKInterface
{
    int GetLanguage();

    bool IsChooseLanguage();

    bool IsSwitchLanguage();

    bool IsCanLogout();

    bool IsCanLogin(object[] args);

    bool IsLogined();

    bool IsInitialized();

    void InitializedSDK();

    void Login(object[] args);

    void Logout();

    void SwitchAccount();

    void BuyProduct(int productId, string requestId, object? orderCfg);

    void SubmitRoleData(int value);

    void ExitGame();

    void ExitGameImmediate();
}
