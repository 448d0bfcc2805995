namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Removes an effect object a while after it was made, so effects that play once do not pile up. Setting
/// <see cref="time"/> asks again from now; an earlier request still stands.
/// </summary>
public class DestroyThisTimed : Behaviour
{
    public float _time = 5f;

    private float _elapsed;
    private float _deadline = float.MaxValue;

    protected float Elapsed => _elapsed;

    public float time
    {
        get => _time;
        set
        {
            _time = value;
            _deadline = MathF.Min(_deadline, _elapsed + value);
        }
    }

    public override void Awake() => _deadline = _time;

    public override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_elapsed >= _deadline) EngineObject.Destroy(gameObject);
    }
}
