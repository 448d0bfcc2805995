namespace Zomu.Client.Session;

/// <summary>Wire records of the Role module; field names are the JSON keys.</summary>
public static class UIRoleRecords
{
    public sealed class CreatePlayerArgs
    {
        public int startCardId;
        public string icon = string.Empty;
        public string name = string.Empty;
        public int scriptId;
    }

    public sealed class PlayerCreateReply : CommonResult
    {
        public PlayerRecord? playerBaseSVo;
    }

    public sealed class NotifyLeaveGameReply
    {
        public int leaveType;
    }

    public sealed class BuyStaminaMaxReply : CommonResult
    {
        public int powerMax;
    }

    public sealed class RequestAddStaminaReply : CommonResult
    {
        public long nextAddPowerTime;
    }

    public sealed class ChangePlayerNameArgs
    {
        public string name = string.Empty;
    }

    public sealed class ChangePlayerNameReply : CommonResult
    {
        public string? name;
    }

    public sealed class ChangePlayerIconArgs
    {
        public string icon = string.Empty;
    }

    public sealed class ChangePlayerIconReply : CommonResult
    {
        public string? icon;
    }

    public sealed class ChangePlayerTitleArgs
    {
        public string title = string.Empty;
    }

    public sealed class ChangePlayerTitleReply : CommonResult
    {
        public string? title;
    }

    public sealed class SaveGuideIdArgs
    {
        public string guide = string.Empty;
    }

    public sealed class ReconnectArgs
    {
        public long playerId;
    }

    public sealed class ReconnectReply : CommonResult
    {
        public bool isInBattle;
    }

    public sealed class RequestAddCouponReply
    {
        public long nextAddCouponTime;
    }

    public sealed class PushRoleParamReply
    {
        public int paramType;
        public string? paramValue;
    }
}
