using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Puts skill effects on models: on a bone, kept by effect and bone so the effect can be taken off again, or on the
/// model itself. It belongs to the battle's managers, so leaving a battle forgets what it kept; the card model view
/// uses it outside battles too. An empty name, a missing bone or a missing effect resource places nothing.
/// </summary>
public sealed class SkillFxMgr : PureSingletonForcible<SkillFxMgr>
{
    /// <summary>The live effects placed on bones, by effect name followed directly by the bone name.</summary>
    public readonly Dictionary<string, Transform> fxDic = new(StringComparer.Ordinal);

    public SkillFxMgr() => BattleDataMgr.mgrList.Add(this);

    /// <summary>The effect on the bone of that name in the model (searched breadth first, the model itself included); the placed effect, or none.</summary>
    public Transform? PlayFx(string? fxName, string? skeleton, Transform? model)
    {
        if (string.IsNullOrEmpty(fxName) || string.IsNullOrEmpty(skeleton) || model == null) return null;
        if (GameObjectUtil.FindSkeletonInChildren(model, skeleton) is not { } bone) return null;
        var fx = SkillUtil.PlayFx(fxName, bone, Vector3.Zero);
        // a weapon kept under a taken key would never be taken off again, so the earlier one goes now
        if (fx != null) Keep(fxName + skeleton, fx);
        return fx;
    }

    /// <summary>The effect on the transform at its origin, not kept.</summary>
    public Transform? PlayFx(string? fxName, Transform? model)
    {
        if (string.IsNullOrEmpty(fxName) || model == null) return null;
        return SkillUtil.PlayFx(fxName, model, Vector3.Zero);
    }

    /// <summary>The effect standing on a cell of the battle map, not kept.</summary>
    public Transform? PlayFx(string? fxName, Vector2 cell) => string.IsNullOrEmpty(fxName) ? null : SkillUtil.PlayFx(fxName, cell);

    /// <summary>A super skill's ground effect on the attacker, kept under its own name until the skill ends.</summary>
    public Transform? PlayBigSkillFx(string? fxName, Transform? model)
    {
        if (string.IsNullOrEmpty(fxName) || model == null) return null;
        var fx = SkillUtil.PlayFx(fxName, model, Vector3.Zero);
        if (fx != null) Keep(fxName, fx);
        return fx;
    }

    /// <summary>Takes off the effect kept under that effect and bone (an empty bone for a ground effect); nothing when none is kept.</summary>
    public void DestroyFx(string? fxName, string? skeleton)
    {
        if (string.IsNullOrEmpty(fxName)) return;
        if (!fxDic.Remove(fxName + skeleton, out var fx)) return;
        if (fx != null) EngineObject.Destroy(fx.gameObject);
    }

    private void Keep(string key, Transform fx)
    {
        if (fxDic.TryGetValue(key, out var earlier) && earlier != null && earlier != fx) EngineObject.Destroy(earlier.gameObject);
        fxDic[key] = fx;
    }

    /// <summary>
    /// The effect on the model at its origin, not kept; when the target cell is not (0, 0) a beam's board parts reach
    /// out to it from the attacker's cell.
    /// </summary>
    public Transform? PlayFx(string? fxName, Transform? model, Vector2 attackCell, Vector2 targetCell)
    {
        if (string.IsNullOrEmpty(fxName) || model == null) return null;
        var fx = SkillUtil.PlayFx(fxName, model, Vector3.Zero);
        if (fx != null && targetCell != Vector2.Zero) SkillUtil.SetFxBoard(fx, attackCell, targetCell);
        return fx;
    }

    public override void Dispose()
    {
        foreach (var fx in fxDic.Values)
        {
            if (fx != null) EngineObject.Destroy(fx.gameObject);
        }
        fxDic.Clear();
        base.Dispose();
    }
}
