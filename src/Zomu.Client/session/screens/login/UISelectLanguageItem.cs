/*
 * Wraps one row object of the language panel, which builds rows as needed and keeps them for later
 * shows. Fill gives the row its language or hides it, and SetLook swaps its two looks. A click
 * goes to the panel, whose OnSelect setter calls SetLook on the old and new rows.
 */
namespace Zomu.Client.Session;

/// <summary>One language row: a selected look and a normal look, each with the language's name.</summary>
public sealed class UISelectLanguageItem
{
    public readonly GameObject go;
    public readonly UISelectLanguagePanel parent;
    public readonly GameObject? Selected;
    public readonly GameObject? Normal;
    public readonly UILabel? LLLLabel_S;
    public readonly UILabel? LLLLabel_N;
    public LanguageTypeCfg? CurCfg;

    public UISelectLanguageItem(GameObject go, UISelectLanguagePanel parent)
    {
        this.go = go;
        this.parent = parent;
        Selected = go.FindCom("Selected");
        Normal = go.FindCom("Normal");
        LLLLabel_S = go.FindThenScript<UILabel>("Selected/LLLLabel");
        LLLLabel_N = go.FindThenScript<UILabel>("Normal/LLLLabel");
        MyEventListener.Get(go).onClick = _ => parent.OnItemClick(this);
    }

    public bool IsSelect => Selected != null && Selected.activeSelf;

    public void Fill(LanguageTypeCfg? cfg)
    {
        // Null marks a surplus row: with three rows built and two languages, the third is hidden
        // and its labels keep their old text.
        CurCfg = cfg;
        go.SetActive(cfg != null);
        if (cfg == null) return;
        if (LLLLabel_S != null) LLLLabel_S.text = cfg.description;
        if (LLLLabel_N != null) LLLLabel_N.text = cfg.description;
    }

    public void SetLook(bool selected)
    {
        Selected?.SetActive(selected);
        Normal?.SetActive(!selected);
    }
}
