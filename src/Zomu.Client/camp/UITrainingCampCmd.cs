namespace Zomu.Client.Pve;

/// <summary>Commands of the training camp module.</summary>
public enum UITrainingCampCmd
{
    GET_TRAIN_INFO = 1,
    SET_BATTLE_CARDS = 2,
    BATTLE = 3,
    OPEN_BOX = 4,
    RESET_TRAIN = 5,
    USE_ITEM = 6,
    SWEEP_SETCION = 7,
    OPEN_BOX_ALL = 8,
    PUSH_PASS = 10001,
}
