namespace Zomu.Client.City;

/// <summary>Where a guide step's target is found, and the tap the guide gives it for the player.</summary>
public static class UIGuideUtil
{
    /// <summary>The guide's highlight ring, whose taps stand for the highlighted button.</summary>
    public const string GuideButtonName = "CenterCircle";

    /// <summary>The object the step on screen points at; empty while no step is shown. The top bar reads it.</summary>
    public static string CurButtonName = string.Empty;

    /// <summary>
    /// The active object of that name on any screen, the battle's included. A step names its target, never a path,
    /// so a name with a '/' finds nothing rather than being read as one.
    /// </summary>
    public static GameObject? GetButtonByName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/', StringComparison.Ordinal)) return null;
        return GameObject.Find(name);
    }

    /// <summary>How many active objects answer to the step's target: a target must name one, or the guide circles whichever it meets first.</summary>
    public static int TargetCount(string name) => string.IsNullOrEmpty(name) ? 0 : GameObject.CountNamed(name);

    /// <summary>
    /// Taps the named object as the player would, through its own listeners; false when it is gone or its touch
    /// box is off, so the caller can tell a click that reached nothing.
    /// </summary>
    public static bool ExcuteButtonFuntion(string name) => GetButtonByName(name) is { } go && UICamera.Tap(go);
}
