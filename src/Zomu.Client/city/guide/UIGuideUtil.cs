namespace Zomu.Client.City;

/// <summary>Names the tutorial guide's highlight uses, read by screens that must not undo a guide step.</summary>
public static class UIGuideUtil
{
    /// <summary>The guide's highlight ring, whose taps stand for the highlighted button.</summary>
    public const string GuideButtonName = "CenterCircle";

    /// <summary>The button the running guide step points at.</summary>
    public static string CurButtonName => UIGuidePlayMgr.instance.CurButtonName;
}
