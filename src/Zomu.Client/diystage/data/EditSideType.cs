namespace Zomu.Client.Diystage;

/// <summary>Side filter of the character editor's template list.</summary>
public enum EditSideType
{
    All = 0,
    My = 1,
    Enemy = 2,
    None = 3,
}
