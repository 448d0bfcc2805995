namespace Zomu.Client.Resources.Scripts;

/// <summary>Restarts the particle system of its object every <see cref="delayTime"/> seconds.</summary>
public sealed class ParticleSystemLoopPlay : Behaviour
{
    public float delayTime = 10f;
    public float lastTime;

    public override void Update()
    {
        lastTime += Time.deltaTime;
        if (lastTime <= delayTime) return;
        lastTime = 0;
        try
        {
            var ps = gameObject.GetComponent<ParticleSystem>() ?? throw new InvalidOperationException(gameObject.name + " has no particle system to restart");
            ps.Stop();
            ps.Play();
        }
        catch (Exception e)
        {
            // the next period tries again
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
