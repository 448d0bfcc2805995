namespace Zomu.Client.City;

/// <summary>Plays the tutorial guide's steps.</summary>
public sealed class UIGuidePlayMgr : PureSingletonForcible<UIGuidePlayMgr>
{
    /// <summary>Ends the running guide.</summary>
    public void PlayFinish() => OutLog.Log("UIGuidePlayMgr.PlayFinish: not built yet");
}
