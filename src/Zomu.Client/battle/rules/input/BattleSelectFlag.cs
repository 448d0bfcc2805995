using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>The marker under the actor on turn, on the target-flag object the map makes: shown while an actor has the turn, at its feet.</summary>
public sealed class BattleSelectFlag : Behaviour
{
    public const string MarkerName = "actorSelect";

    /// <summary>How far the marker floats over the cell, so it never fights the cell's top.</summary>
    public const float Lift = 0.02f;

    public GameObject? actorSelect;

    public override void Awake()
    {
        actorSelect = GameObjectUtil.FindChild(gameObject, MarkerName);
        actorSelect?.SetActive(false);
    }

    public override void Update()
    {
        try
        {
            if (actorSelect == null) return;
            var actor = BattleDataMgr.curActivityActor;
            var show = actor != null;
            if (actorSelect.activeSelf != show) actorSelect.SetActive(show);
            if (actor != null) actorSelect.transform.position = actor.transform.position + new Vector3(0, Lift, 0);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
