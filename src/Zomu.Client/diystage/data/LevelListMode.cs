namespace Zomu.Client.Diystage;

/// <summary>The mode of a project's level list: what its cells offer and which battle a stage starts.</summary>
public enum LevelListMode
{
    Add = 0,
    Examine = 1,
    AllHide = 2,
    CeShi = 3,
}
