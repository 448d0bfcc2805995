namespace Zomu.Client.Arena;

/// <summary>Commands of the escort module; each is a request answered by one reply of the same id.</summary>
public enum UIEscortCmd
{
    REFRESH = 1,
    GADGET = 2,
    CONVOY_FINISH = 3,
    BUG_GADGET_NUM = 4,
    CONVOY = 5,
    BUG_CONVOY_NUM = 6,
    GET_CONVOY_INFO = 7,
    CHOOSE_CAT_INFO = 8,
    GET_CONVOY_RECORD = 9,
}
