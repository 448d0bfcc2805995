using System.Collections;
using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The overlay of floating numbers: one item per hit where the actor was struck, the extra hits of one blow one
/// after another every <see cref="ExtraHitGap"/> seconds of game time, and the counterattack and second-blow labels.
/// </summary>
public sealed class UIBattleDamagePanel : UIBasePanel
{
    public const string DamagePath = "UI_Battle/Sceen_Element/PART_Damage";
    public const string CounterPath = "UI_Battle/Sceen_Element/CounterAtk";
    public const string SecondBlowPath = "UI_Battle/Sceen_Element/DoubleAtk";

    /// <summary>Game time between the extra hits of one blow, the first after the hit.</summary>
    public const float ExtraHitGap = 0.5f;

    /// <summary>Real time a counterattack or second-blow label shows.</summary>
    public const int LabelTime = 2000;

    public GameObject? damagePrefab;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        gameObject.name = "UIBattleDamagePanel";
        damagePrefab = BattleResCache.LoadUIPrefab(DamagePath);
    }

    public void CreateDamage(DamageRecord dv)
    {
        if (dv?.Actor() is not { } actor) return;
        Number(actor.transform.localPosition, dv.eva, dv.dhp, dv.Absorbamage, dv.crit, dv.restrainType);
        if (dv.bhp is { Count: > 0 }) StartRoutine(ExtraHits(dv));
    }

    public void ShowStrikeBack(float x, float y, float z) => Label(CounterPath, new Vector3(x, y, z));

    public void ShowSecondBlow(float x, float y, float z) => Label(SecondBlowPath, new Vector3(x, y, z));

    private UIDamageItem? Number(Vector3 point, bool eva, long dhp, long absorb, bool crit, EElementRestrainType restrain)
    {
        if (damagePrefab == null)
        {
            OutLog.LogError("the damage number template " + DamagePath + " is missing", Environment.StackTrace);
            return null;
        }
        var go = GameObjectUtil.AddChild(gameObject, damagePrefab);
        go.SetActive(true);
        var item = go.GetComponent<UIDamageItem>() ?? go.AddComponent<UIDamageItem>();
        item.SetDamage(point, eva, dhp, absorb, crit, restrain);
        return item;
    }

    /// <summary>The blow's further hits, taken from the record one by one; an actor gone meanwhile shows no more.</summary>
    private IEnumerator ExtraHits(DamageRecord dv)
    {
        while (dv.bhp.Count > 0)
        {
            yield return new WaitForSeconds(ExtraHitGap);
            var hit = dv.bhp[0];
            dv.bhp.RemoveAt(0);
            if (hit != 0 && dv.Actor() is { } actor) Number(actor.transform.localPosition, false, hit, 0, false, EElementRestrainType.None);
        }
    }

    private void Label(string path, Vector3 point)
    {
        if (BattleResCache.LoadUIPrefab(path) is not { } template)
        {
            OutLog.LogError("the label template " + path + " is missing", Environment.StackTrace);
            return;
        }
        var go = GameObjectUtil.AddChild(gameObject, template);
        go.SetActive(true);
        ViewText.Localise(go);
        go.AddComponent<UIElementFollowWorld>().SetWorldLocalPosition(point);
        TimerManager.instance.DoOnce(LabelTime, () =>
        {
            if (go != null) EngineObject.Destroy(go);
        });
    }
}
