namespace Zomu.Client.Pve;

/// <summary>
/// The story copy map. So far only where it opens: a jump to a stage leaves its chapter and row here, and the
/// map reads them when it shows.
/// </summary>
public class UICopyPanel : UIBasePanel
{
    /// <summary>The chapter to show first; 0 for the player's own progress.</summary>
    public static int JumpToChapter;

    /// <summary>The stage to point at, or none.</summary>
    public static CopyMainCfg? jumpToStage;
}
