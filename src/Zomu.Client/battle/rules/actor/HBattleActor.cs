using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The scene object of a battle actor, made from the shared actor template; it points to its model, whose record
/// holds its cell and facing. The model, its animations and walking come with the actor's presentation.
/// </summary>
public class HBattleActor : Behaviour
{
    public HBattleActorInfo? actorInfo;

    /// <summary>The template's simple shadow under the actor.</summary>
    public GameObject? shadow;

    /// <summary>The actor's model, from the battle's cache; none when its resource is missing.</summary>
    public GameObject? modelGo;

    private HActorMove? _actorMove;

    /// <summary>The actor's walking component, added and bound to it when missing.</summary>
    public HActorMove actorMove
    {
        get
        {
            if (_actorMove != null) return _actorMove;
            _actorMove = gameObject.GetComponent<HActorMove>() ?? gameObject.AddComponent<HActorMove>();
            return _actorMove.Init(this);
        }
    }

    /// <summary>Sized by its kind, the shadow shown only at low quality, and put on its cell.</summary>
    public override void Start()
    {
        try
        {
            if (actorInfo is not { } info) return;
            var zoom = info.isLargeBoss ? WorldRule.battle_bigboss_card_zoom
                : info.IsBoss() ? WorldRule.battle_boss_card_zoom
                : WorldRule.battle_card_zoom;
            transform.localScale = new Vector3(zoom, zoom, zoom);
            shadow = GameObjectUtil.FindChild(gameObject, "shadow");
            if (HBattleResCache.LoadCard(info.Model()) is { } model) modelGo = GameObjectUtil.AddChild(gameObject, model);
            shadow?.SetActive(SettingData.setting.quality == SettingInfo.GraphicQuality.Low);
            SetPositionChanged();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>On the centre of its cell at the cell's altitude, turned to its facing (a quarter turn a step).</summary>
    public virtual void SetPositionChanged()
    {
        if (actorInfo is not { } info) return;
        transform.localPosition = HBattleMapPositionUtil.GetPosition(info.x, info.y);
        transform.localEulerAngles = new Vector3(0, info.battleCardVo.d * 90f, 0);
    }
}
