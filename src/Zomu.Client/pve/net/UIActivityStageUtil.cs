namespace Zomu.Client.Pve;

/// <summary>
/// The activity stages' helpers beside their request and reception. None is needed yet: the screens read the data
/// manager and the tables directly.
/// </summary>
public static class UIActivityStageUtil;
