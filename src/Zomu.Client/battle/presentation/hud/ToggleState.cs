namespace Zomu.Client.Battle.Presentation;

/// <summary>How a skill-block button is drawn.</summary>
public enum ToggleState
{
    None = 0,
    Normal = 1,
    Selected = 2,
    Lock = 3,
}
