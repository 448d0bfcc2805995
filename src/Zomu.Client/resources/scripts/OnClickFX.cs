using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>Shows the touch effect under the UI root where the screen is touched, outside battles.</summary>
public sealed class OnClickFX : Behaviour
{
    public const string EffectName = "FX_dianji";

    public float screenWidth;
    public float screenHeight;
    public float curWidth;
    public float curHeight;
    public GameObject? FX_dianji;
    public UIRoot? root;

    public override void Awake()
    {
        root = Engine.Instance?.uiRoot?.GetComponent<UIRoot>();
        ReadScreen();
    }

    /// <summary>The window may have been resized since the last touch.</summary>
    private void ReadScreen()
    {
        screenHeight = Screen.height;
        screenWidth = Screen.width;
        curWidth = root != null ? root.manualWidth : EngineRule.GameWidth;
        curHeight = screenWidth > 0 ? screenHeight / screenWidth * curWidth : 0;
    }

    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || BattleDataMgr.IsBattleScene) return;
        // the pointer counts from the top; the touch formula from the bottom, as a phone's touches do
        var pointer = Input.mousePosition;
        CreateFX(new Vector2(pointer.X, Screen.height - pointer.Y));
    }

    /// <summary><paramref name="pos"/> in screen pixels from the bottom left.</summary>
    public void CreateFX(Vector2 pos)
    {
        if (FX_dianji == null) FX_dianji = AssetMgr.LoadFx(EffectName);
        if (FX_dianji == null || root == null) return;
        ReadScreen();
        if (screenWidth <= 0 || screenHeight <= 0) return;
        var fx = GameObjectUtil.AddChild(root.gameObject, FX_dianji);
        fx.transform.localPosition = new Vector3(curWidth * (pos.X - (screenWidth / 2)) / screenWidth, curHeight * (pos.Y - (screenHeight / 2)) / screenHeight, 0);
    }
}
