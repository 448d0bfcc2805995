namespace Zomu.Client.Resources.Scripts;

/// <summary>The retired merger: an object that still carries it only says so, and nothing is merged.</summary>
public sealed class CombineChildren : Behaviour
{
    public const string Retired = "<CombineChildren>脚本已经废弃，请使用<CombineMeshes>合并网格";

    public bool generateTriangleStrips = true;
    public List<MeshFilter> mfList = [];

    public override void Awake() => EngineLog.Error(Retired);
}
