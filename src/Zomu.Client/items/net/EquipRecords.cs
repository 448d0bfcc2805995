namespace Zomu.Client.Items;

/// <summary>
/// Wire records of the equipment module; field names are the JSON keys. Making, strengthening, up-star and
/// decomposing answer their result under "error", the others under "result". The error-keyed replies derive from
/// <see cref="CommonResult"/> only so that a body that cannot be read comes back refused: <see cref="ErrorReply.Code"/>
/// is what they answered.
/// </summary>
public static class EquipRecords
{
    /// <summary>The package sync goes out without a body; the record only names the request.</summary>
    public sealed class EquipPackageArgs;

    /// <summary>The whole bag: its room and every piece.</summary>
    public sealed class EquipPackageReply : CommonResult
    {
        public int equipPackageNum;
        public List<Equipment>? equipments;
    }

    public sealed class EquipSynthesisArgs
    {
        /// <summary>The row of the piece to make.</summary>
        public int equipId;
    }

    /// <summary>A reply whose result is under "error".</summary>
    public abstract class ErrorReply : CommonResult
    {
        public EResultCode error;
        public bool isSuccess;

        /// <summary>The refusal answered, or the one an unreadable body counts as.</summary>
        public EResultCode Code => error != 0 ? error : (EResultCode)result;
    }

    public sealed class EquipSynthesisReply : ErrorReply;

    public sealed class EquipUpLvArgs
    {
        public string equipUId = string.Empty;

        /// <summary>The success chance bought, a fraction (0.01 a percent).</summary>
        public double upSuccess_p;
    }

    public sealed class EquipUpLvReply : ErrorReply;

    public sealed class EquipStarUpArgs
    {
        public string equipUId = string.Empty;
    }

    public sealed class EquipStarUpReply : ErrorReply;

    public sealed class EquipDecomposeArgs
    {
        public string equipUId = string.Empty;
    }

    public sealed class EquipDecomposeReply : ErrorReply
    {
        public string equipUId = string.Empty;
    }

    /// <summary>One piece made or changed by the server.</summary>
    public sealed class EquipmentInfoReply : CommonResult
    {
        public Equipment? equipment;
    }

    /// <summary>Puts a piece on a card's slot; an empty uid takes off what the slot holds.</summary>
    public sealed class OnEquipArgs
    {
        public string? uid;
        public EEquipSlot slots;
        public long CardId;
    }

    public sealed class OnEquipReply : CommonResult
    {
        /// <summary>True when a piece was put on, false when one was taken off.</summary>
        public bool isEquip;

        public PlayerCardRecord? cardSVo;
    }

    public sealed class OnRootEquipReply : CommonResult
    {
        public List<string>? isEquipId;
        public PlayerCardRecord? cardSVo;
    }

    /// <summary>The server took a piece off a card.</summary>
    public sealed class CardEquipRemoveReply : CommonResult
    {
        public bool isEquip;
        public PlayerCardRecord? cardSVo;

        /// <summary>The piece's uid.</summary>
        public string id = string.Empty;
    }
}
