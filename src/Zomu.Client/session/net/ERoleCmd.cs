namespace Zomu.Client.Session;

/// <summary>Role module commands: requests from 1, server pushes from 10001.</summary>
public enum ERoleCmd
{
    CREATE_PLAYER = 1,
    PING = 2,
    ENTER_MAIN_SCENE = 3,
    NOTIFY_LOGIN_UDLINE = 4,
    BUY_POWER_MAX = 5,
    REQUEST_ADD_POWER = 6,
    CHANGE_PLAYER_NAME = 7,
    CHANGE_HEAD_ICON = 8,
    SAVE_GUIDE = 9,
    CHONG_LIAN = 10,
    CHANGE_TITLE = 12,
    REQUEST_ADD_COUPON = 13,
    ROLE_PARAM_CHANGE = 10001,
}
