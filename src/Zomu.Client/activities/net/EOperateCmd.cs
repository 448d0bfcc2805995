namespace Zomu.Client.Activities;

/// <summary>Commands of the operations activity module used so far.</summary>
public enum EOperateCmd
{
    CUMULATIVEACTIVTY = 1,
    SEVENATIVEACTIVTY = 2,
    MOTHCARDACTIVITY = 3,
    FESTIVALACTIVITY = 4,
    FESTIVALLOGION = 11,
    GET_INVITATION_INFO = 16,
    GET_NEW_BIRD_INFO = 18,
}
