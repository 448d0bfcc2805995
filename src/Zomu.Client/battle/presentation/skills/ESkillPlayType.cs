namespace Zomu.Client.Battle.Presentation;

/// <summary>Which part of a strike a timeline plays; handed back to its finish handler.</summary>
public enum ESkillPlayType
{
    /// <summary>A strike by one attacker.</summary>
    None = 0,

    /// <summary>The first entry of a two-entry strike.</summary>
    MergeA = 1,

    /// <summary>The second entry of a two-entry strike.</summary>
    MergeB = 2,
}
