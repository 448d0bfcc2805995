/*
 * Numbers the requests and replies of the user-made stage module: senders cast a member to int for
 * the socket, and the receiver casts the incoming number back to pick its case, so changing a
 * value breaks both directions.
 */
namespace Zomu.Client.Diystage;

/// <summary>Commands of the user-made stage module; there is no 7.</summary>
public enum DIYStageCmd
{
    MainEdit_Data_Request = 1,
    UIBuildingEMu_Request = 2,
    UiBuilding_SENameSvo = 3,
    UiBuilding_GaveAlike = 4,
    UiBuilding_SubmitDiy = 5,
    UI_Autit_Diy = 6,
    UICopyLevel_DelLevel = 8,
    UI_Challenge_SubmitDiyLevel = 9,
    Diy_makeSchedule = 10,
    UI_Challenge_NotSubmitDiyLevel = 11,
    UIEditCard_AddAndRevamp_Diy = 12,
    UIEditCard_GetDiy_Data = 13,
    UIEditCard_Remove_DiyData = 14,
    UIEditCard_GetMy_DiyData = 15,
    Diy_GetStageID = 16,
    Diy_SubmitStageID = 17,
    UIBuildCopy_SetCopy = 18,
    UIBuilding_GetdianZanStage = 19,
    UI_Challenge_CeShiMyDiyLevel = 20,
    DIY_LEVEL_SHARE = 21,
    DIY_INCREASE_MYDEMO = 22,
}
