using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Mirrors a flat particle effect when the camera looks at it from behind, so a slash drawn for one side reads the
/// same way from the other: it follows the camera's heading and the heading of the effect's holder.
/// </summary>
public sealed class ParticleSystemState : Behaviour
{
    public ParticleSystemRenderer? psRender;
    public Transform? parentTf;
    public float yey;
    public float cameraY;

    private readonly Handler<float> _onCameraMove;

    public ParticleSystemState() => _onCameraMove = SetParticleStateY;

    public override void Awake()
    {
        try
        {
            psRender = gameObject.GetComponent<ParticleSystemRenderer>();
            parentTf = transform.parent?.parent;
            yey = Heading(parentTf);
            MessageCenter.AddMessage(EMessage.Battle_Camera_move, _onCameraMove);
            if (GameObject.Find(BattleScene.CameraParentName) is { } camera) SetParticleStateY(camera.transform.eulerAngles.Y);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void Update()
    {
        var heading = Heading(parentTf);
        if (heading == yey || !gameObject.activeSelf) return;
        SetParticleStateY(cameraY);
        yey = heading;
    }

    public override void OnDestroy() => MessageCenter.RemoveMessage(EMessage.Battle_Camera_move, _onCameraMove);

    /// <summary>Takes the camera's heading and mirrors the effect when it sees the holder's back half.</summary>
    public void SetParticleStateY(float y)
    {
        cameraY = y;
        if (!gameObject.activeSelf || psRender == null) return;
        // a heading past -180 would come out negative from the remainder alone
        var relative = (((((int)y % 360) - ((int)Heading(parentTf) % 360)) % 360) + 360) % 360;
        psRender.flip = new Vector3(relative > 180 ? 1 : 0, psRender.flip.Y, psRender.flip.Z);
    }

    private static float Heading(Transform? t) => t?.localEulerAngles.Y ?? 0;
}
