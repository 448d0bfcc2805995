namespace Zomu.Client.Diystage;

/// <summary>When a stage plot fires; each member name is the language key of its text.</summary>
public enum WinCondition
{
    ui_diy_FbCondition00 = 0,
    ui_diy_FbCondition01 = 1,
    ui_diy_FbCondition02 = 2,
    ui_diy_FbCondition03 = 3,
    ui_diy_FbCondition04 = 4,
    ui_diy_FbCondition05 = 5,
    ui_diy_FbCondition06 = 6,
    ui_diy_FbCondition07 = 7,
    ui_diy_FbCondition08 = 8,
    ui_diy_FbCondition09 = 9,
    ui_diy_FbCondition10 = 10,
}
