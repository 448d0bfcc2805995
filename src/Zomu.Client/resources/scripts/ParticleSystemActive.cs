namespace Zomu.Client.Resources.Scripts;

/// <summary>Switches its object off a fixed time after each time it was switched on.</summary>
public sealed class ParticleSystemActive : Behaviour
{
    public float _time = 5f;
    public float tempTime;
    public ParticleSystem? ps;

    public float time
    {
        get => _time;
        set => _time = value;
    }

    public override void OnEnable() => tempTime = 0;

    public override void Update()
    {
        tempTime += Time.deltaTime;
        if (tempTime > _time) gameObject.SetActive(false);
    }

    public void ResPlayer()
    {
        gameObject.SetActive(true);
        tempTime = 0;
        if (ps != null) ps.Play();
    }
}
