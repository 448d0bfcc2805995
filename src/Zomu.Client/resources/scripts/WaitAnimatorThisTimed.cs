/*
 * Creates the model from a card template in Start with its children hidden, then lets one
 * accumulated clock in Update drive both later steps, the reveal with its animation and the
 * removal. Without a card name or a template there is no model, and Update does nothing.
 */
namespace Zomu.Client.Resources.Scripts;

/// <summary>Puts a card model under its object at start, shows it after a wait playing one state, and removes it later.</summary>
public sealed class WaitAnimatorThisTimed : Behaviour
{
    public float destroyTime = 3f;
    public float waitAnimatorTime = 1f;
    public string cardName = "";
    public string action = "";
    public float totalTime;
    public bool isOut;
    public Transform? modelTransform;

    public override void Start()
    {
        if (string.IsNullOrEmpty(cardName) || AssetMgr.LoadCard(cardName) is not { } template) return;
        modelTransform = GameObjectUtil.AddChild(gameObject, template).transform;
        SetChildrenActive(modelTransform, false);
    }

    public override void Update()
    {
        if (modelTransform == null) return;
        totalTime += Time.deltaTime;
        // The isOut flag lets this run once, so the state is not restarted on each later frame.
        if (totalTime >= waitAnimatorTime && !isOut)
        {
            isOut = true;
            SetChildrenActive(modelTransform, true);
            modelTransform.gameObject.GetComponent<Animator>()?.Play(action);
        }
        if (totalTime >= destroyTime) GameObjectUtil.Destroy(modelTransform.gameObject);
    }

    public override void OnDestroy() => AssetMgr.UnloadCard(cardName);

    private static void SetChildrenActive(Transform model, bool active)
    {
        // Only direct children are switched; the model's own object keeps its state.
        for (var i = 0; i < model.childCount; i++) model.GetChild(i).gameObject.SetActive(active);
    }
}
