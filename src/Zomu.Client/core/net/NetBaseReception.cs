namespace Zomu.Client.Core.Net;

/// <summary>Base of every module reception: one instance per class, registered for the first module it is given.</summary>
public abstract class NetBaseReception<T> : INetReception where T : NetBaseReception<T>, new()
{
    protected static T? _instance;
    private static ENetModule _module;

    public static T? Instance => _instance;

    public static void Init(ENetModule model)
    {
        if (_instance != null)
        {
            // a table cleared by a test harness gets the same object back for its own module
            if (_module == model && !NetReceptionMgr.HasReception(model)) NetReceptionMgr.AddReception(model, _instance);
            return;
        }
        _instance = new T();
        _module = model;
        NetReceptionMgr.AddReception(model, _instance);
    }

    public abstract void ProcessNetMessage(int mCmd, string json, string clientJson);
}
