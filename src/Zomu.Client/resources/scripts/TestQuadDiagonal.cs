using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>A development test of the atlas merge: fifty blue quads in a diagonal row, merged into one mesh at start.</summary>
public sealed class TestQuadDiagonal : Behaviour
{
    public const string QuadPath = "UI_Battle/Sceen_Element/Quad";
    public const int QuadCount = 50;

    public GameObject? quadPrefab;

    public override void Start()
    {
        if (quadPrefab == null) quadPrefab = BattleResCache.LoadUIPrefab(QuadPath);
        if (quadPrefab == null) return;
        var copies = new List<GameObject>();
        for (var i = 0; i < QuadCount; i++)
        {
            var copy = Instantiate(quadPrefab, transform);
            copy.transform.localPosition = new Vector3(i, 0, i);
            if (copy.GetComponent<MeshRenderer>() is { } renderer && renderer.sharedMaterial is { } shared)
                renderer.sharedMaterial = new Material(shared) { color = Color.blue };
            copies.Add(copy);
        }
        MeshCombineUtility.CombineMesh(gameObject, copies);
    }
}
