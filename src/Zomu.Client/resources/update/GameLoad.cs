using System.Collections;
using Zomu.Client.Session;

namespace Zomu.Client.Resources.Update;

/// <summary>The start-up driver: runs the update, then the configuration load, then hands back to its caller.</summary>
public sealed class GameLoad : Behaviour
{
    public delegate void CheckFileFinish();

    public static GameLoad? instance { get; private set; }

    public CheckFileFinish? OnCheckFileFinish;

    /// <summary>The one entry point of the start-up update.</summary>
    public static void StartLoad(CheckFileFinish? onCheckFileFinish)
    {
        GameInitMgr.Init();
        var go = new GameObject("GameLoad");
        var load = go.AddComponent<GameLoad>();
        instance = load;
        load.OnCheckFileFinish = onCheckFileFinish;
        SettingData.InitSystemSet();
    }

    public override void Start()
    {
        DontDestroyOnLoad(gameObject);
        StartRoutine(Drive());
    }

    private IEnumerator Drive()
    {
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Loading);
        // a data folder that cannot take the resource root ends here, in the storage dialog
        if (!ResInitMgr.init()) yield break;
        yield return ResInitMgr.GetOSSUrl();
        yield return ResInitMgr.ProcessUpate();
        yield return null;
        while (!ResInitMgr.checkFinish()) yield return null;
        yield return StartRoutine(ConfigMgr.Init());
        var finish = OnCheckFileFinish;
        OnCheckFileFinish = null;
        finish?.Invoke();
        if (instance != null) Destroy(instance.gameObject);
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
