namespace Zomu.Client.Core.Net;

/// <summary>Base of every module reception: one instance per class, registered for the first module it is given.</summary>
public abstract class NetBaseReception<T> : INetReception where T : NetBaseReception<T>, new()
{
    protected static T? _instance;

    public static T? Instance => _instance;

    public static void Init(ENetModule model)
    {
        if (_instance != null) return;
        _instance = new T();
        NetReceptionMgr.AddReception(model, _instance);
    }

    public abstract void ProcessNetMessage(int mCmd, string json, string clientJson);
}
