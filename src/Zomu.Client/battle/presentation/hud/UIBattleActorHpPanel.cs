/*
 * Keeps a dictionary from actor to HP bar, which all the handlers work through. The bar template
 * is loaded once at binding and cloned for each new actor; the item then follows the actor and
 * slides its fill by itself. This panel only passes on the HP value and the visibility.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>The overlay that keeps one HP bar over every actor on the map, made, shown, hidden and removed with it.</summary>
public sealed class UIBattleActorHpPanel : UIBasePanel
{
    public const string BarPath = "UI_Battle/Sceen_Element/PART_BattleActorHp";

    public readonly Dictionary<BattleActor, UIBattleActorHpItem> _dictionary = new();

    private GameObject? _template;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        gameObject.name = "UIBattleActorHpPanel";
        _template = BattleResCache.LoadUIPrefab(BarPath);
    }

    public void CreateUiActorHp(BattleActor actor)
    {
        // A repeated announcement keeps the existing bar, with its slide under way.
        if (actor == null || _dictionary.ContainsKey(actor)) return;
        if (_template == null)
        {
            OutLog.LogError("the HP bar template " + BarPath + " is missing; card " + actor.actorInfo?.cardId + " shows no bar", Environment.StackTrace);
            return;
        }
        var bar = GameObjectUtil.AddChild2(gameObject, _template);
        // Activation comes before Init, which switches the bar off again for a large boss.
        bar.SetActive(true);
        _dictionary[actor] = bar.AddComponent<UIBattleActorHpItem>().Init(actor);
        // Init starts the bar at full HP, so an actor already hurt slides down from there: at 600
        // of 1000 the bar drops 400 / 20 = 20 per update.
        UpdateHp(actor);
    }

    public void UpdateHp(BattleActor actor)
    {
        if (actor != null && _dictionary.TryGetValue(actor, out var item) && actor.actorInfo is { } info) item.SetHp(info.hp);
    }

    public void DestroyUiActorHp(BattleActor actor)
    {
        // Once the entry is removed, later HP or visibility messages for this actor find nothing.
        if (actor == null || !_dictionary.Remove(actor, out var item)) return;
        if (item != null) EngineObject.Destroy(item.gameObject);
    }

    public void ShowUiActorHp(BattleActor actor)
    {
        if (actor != null && _dictionary.TryGetValue(actor, out var item) && item != null) item.gameObject.SetActive(true);
    }

    public void HideUiActorHp(BattleActor actor)
    {
        if (actor != null && _dictionary.TryGetValue(actor, out var item) && item != null) item.gameObject.SetActive(false);
    }
}
