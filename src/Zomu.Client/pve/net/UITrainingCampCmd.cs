namespace Zomu.Client.Pve;

/// <summary>Commands of the training camp module used so far.</summary>
public enum UITrainingCampCmd
{
    GET_TRAIN_INFO = 1,
    SET_BATTLE_CARDS = 2,
}
