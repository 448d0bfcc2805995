using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Puts skill effects on models: on a bone, kept by effect and bone so the effect can be taken off again, or on the
/// model itself. It belongs to the battle's managers, so leaving a battle forgets what it kept; the card model view
/// uses it outside battles too. An empty name, a missing bone or a missing effect resource places nothing.
/// </summary>
public sealed class HSkillFxMgr : PureSingletonForcible<HSkillFxMgr>
{
    /// <summary>The live effects placed on bones, by effect name followed directly by the bone name.</summary>
    public readonly Dictionary<string, Transform> fxDic = new(StringComparer.Ordinal);

    public HSkillFxMgr() => HBattleDataMgr.mgrList.Add(this);

    /// <summary>The effect on the bone of that name in the model (searched breadth first, the model itself included); the placed effect, or none.</summary>
    public Transform? PlayFx(string? fxName, string? skeleton, Transform? model)
    {
        if (string.IsNullOrEmpty(fxName) || string.IsNullOrEmpty(skeleton) || model == null) return null;
        if (GameObjectUtil.FindSkeletonInChildren(model, skeleton) is not { } bone) return null;
        var fx = HSkillUtil.PlayFx(fxName, bone, Vector3.Zero);
        // a later effect of the same key takes the entry; the earlier one plays on until it ends by itself
        if (fx != null) fxDic[fxName + skeleton] = fx;
        return fx;
    }

    /// <summary>
    /// The effect on the model at its origin, not kept; when the target cell is not (0, 0) a beam's board parts reach
    /// out to it from the attacker's cell.
    /// </summary>
    public Transform? PlayFx(string? fxName, Transform? model, Vector2 attackCell, Vector2 targetCell)
    {
        if (string.IsNullOrEmpty(fxName) || model == null) return null;
        var fx = HSkillUtil.PlayFx(fxName, model, Vector3.Zero);
        if (fx != null && targetCell != Vector2.Zero) HSkillUtil.SetFxBoard(fx, attackCell, targetCell);
        return fx;
    }

    public override void Dispose()
    {
        fxDic.Clear();
        base.Dispose();
    }
}
