namespace Zomu.Client.UI;

/// <summary>Shows a language key's text on the label of its object, again on every activation unless <see cref="RunOnce"/>.</summary>
public sealed class LanguageText : Behaviour
{
    /// <summary>The language key, set in the view.</summary>
    public string id = string.Empty;

    /// <summary>Set the text only when created.</summary>
    public bool RunOnce;

    private bool _awake;

    public override void Awake()
    {
        _awake = true;
        RefreshLabelText();
    }

    public override void OnEnable()
    {
        // the first activation is the creation, which Awake handled
        if (_awake)
        {
            _awake = false;
            return;
        }
        if (!RunOnce) RefreshLabelText();
    }

    /// <summary>The key's text in the player's language now; a box collider follows the label's size.</summary>
    public void RefreshLabelText()
    {
        try
        {
            var label = gameObject.GetComponent<UILabel>();
            if (label == null) return;
            label.text = Language.text(id);
            if (gameObject.GetComponent<BoxCollider>() != null) label.ResizeCollider();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Every language text under <paramref name="root"/> shown again, as after a language change.</summary>
    public static void RefreshAll(GameObject? root)
    {
        if (root == null) return;
        foreach (var text in root.GetComponentsInChildren<LanguageText>(true)) text.RefreshLabelText();
    }
}
