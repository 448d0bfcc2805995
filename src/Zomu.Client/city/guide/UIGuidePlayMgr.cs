namespace Zomu.Client.City;

/// <summary>Plays the tutorial guide's steps.</summary>
public sealed class UIGuidePlayMgr : PureSingletonForcible<UIGuidePlayMgr>
{
    /// <summary>A guide is playing: offers, adverts and the top bar's menu wait.</summary>
    public bool IsGuidePlaying;

    /// <summary>The object name the running guide step points at; empty while no step points anywhere.</summary>
    public string CurButtonName = string.Empty;

    /// <summary>Ends the running guide.</summary>
    public void PlayFinish()
    {
        OutLog.Log("UIGuidePlayMgr.PlayFinish: the guide ends");
        IsGuidePlaying = false;
        CurButtonName = string.Empty;
    }
}
