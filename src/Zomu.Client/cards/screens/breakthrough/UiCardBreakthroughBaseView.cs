namespace Zomu.Client.Cards;

/// <summary>A part of the breakthrough screen: bound once on its root, redrawn from the card and what it is handed.</summary>
public abstract class UiCardBreakthroughBaseView
{
    protected UiCardBreakthroughBaseView(UICardBreakthroughPanel panel, GameObject root)
    {
        Panel = panel;
        Root = root ?? throw new ArgumentNullException(nameof(root));
        InitPanel();
    }

    public UICardBreakthroughPanel Panel { get; }

    public GameObject Root { get; }

    public PlayerCardRecord? Card { get; protected set; }

    public abstract void InitPanel();

    public abstract void UpData();
}
