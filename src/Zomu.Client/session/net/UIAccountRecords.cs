namespace Zomu.Client.Session;

/// <summary>Wire records of the Account module; field names are the JSON keys.</summary>
public static class UIAccountRecords
{
    public sealed class UILoginAccountArgs
    {
        public string user = string.Empty;
        public string password = string.Empty;
        public string device = string.Empty;
        public string visitor_name = string.Empty;
        public int platformId;
        public int serverId;
    }

    public sealed class UILoginAccountReply : CommonResult
    {
        /// <summary>Carried, not read.</summary>
        public string? lock_date;
        public int account_id;
        public bool visitor;
        public bool unbindQuestion;

        /// <summary>Absent when the account has no role on this server yet.</summary>
        public PlayerRecord? playerBaseSVo;
    }

    public sealed class UILoginBindAccountArgs
    {
        public string name = string.Empty;
        public string password = string.Empty;
    }

    /// <summary>The reply of a binding of the visitor account.</summary>
    public sealed class UILoginBindAccountReply : CommonResult;

    /// <summary>The reply of a binding of the security e-mail.</summary>
    public sealed class UILoginBindQuestionReply : CommonResult;

    public sealed class UILoginBindQuestionArgs
    {
        public string email = string.Empty;
        public string code = string.Empty;
    }

    public sealed class UILoginChangePasswordArgs
    {
        public string oldPassword = string.Empty;
        public string newPassword = string.Empty;
    }

    public sealed class SetLanguageArgs
    {
        public int languageType;
    }

    public sealed class GetEmailCodeArgs
    {
        public string email = string.Empty;
    }
}
