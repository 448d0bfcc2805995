using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The card model view at work on the installed content: the start card on its stand in a texture of the screen, a
/// drag across it turns the model, and a tap plays the opening of its next battle skill, named below the view.
/// </summary>
public static class KitModelSampleScene
{
    public const string Name = "KitModel";
    public const string RootName = "KitModel";
    public const string ReadyLine = "sample KitModel: model shown";

    /// <summary>The card a new role starts with.</summary>
    public const int StartCard = 4;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var root = SampleSupport.KitScreen(RootName, "kit_model_title", "kit_model_hint");
        if (root is null) return;
        var card = CardCfgHelper.instance.GetCfg(StartCard);
        var model = new UIModel(card, 0, true);
        var view = SampleSupport.Child(root.transform, "ModelView", new Vector2(0, -20));
        var texture = view.AddComponent<UITexture>();
        texture.SetDimensions(440, 440);
        texture.depth = 22;
        texture.renderTexture = model.modelTexture;
        view.AddComponent<BoxCollider>();
        var caption = SampleSupport.Child(root.transform, "Playing", new Vector2(0, -270)).AddComponent<UILabel>();
        caption.fontSize = 22;
        caption.SetDimensions(700, 34);
        caption.depth = 23;
        caption.color = new Color(1f, 0.92f, 0.55f, 1f);
        var listener = MyEventListener.Get(view);
        listener.onDrag = (_, delta) => model.Rotate(-delta.X * 0.5f, delta.Y);
        listener.onClick = _ => model.PlayAnimation(true, 0);
        view.AddComponent<OpeningCaption>().Watch(model, caption);
        view.AddComponent<ModelOwner>().model = model;
        EngineLog.Info(ReadyLine);
    }

    /// <summary>Names the skill whose opening plays and the model's state, every frame.</summary>
    private sealed class OpeningCaption : Behaviour
    {
        private UIModel? _model;
        private UILabel? _label;

        public void Watch(UIModel model, UILabel label)
        {
            _model = model;
            _label = label;
        }

        public override void Update()
        {
            if (_model?.curCard is not { } card || _label == null) return;
            var state = _model.animator?.currentState ?? "-";
            var skills = card.playSkillList;
            var last = _model.num - 1;
            var skill = last >= 0 && last < skills.Count ? SkillCfgHelper.instance.GetCfg(skills[last]) : null;
            _label.text = skill == null ? state : Language.text(skill._name) + " (" + skill.id + "): " + state;
        }
    }

    /// <summary>Destroys the model view with the scene, as a screen does when it closes.</summary>
    private sealed class ModelOwner : Behaviour
    {
        public UIModel? model;

        public override void OnDestroy() => model?.Destroy();
    }
}
