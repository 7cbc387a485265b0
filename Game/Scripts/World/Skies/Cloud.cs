using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.World.Skies;

/// <summary>
/// One cloud of a <see cref="Sky"/>: every frame it drifts left by the frame time times its speed
/// times its own factor, and once past the left bound <c>_to</c> it re-enters at <c>_from</c>, at
/// the height it was given. The template sets the sprite renderer and the x (and z) of both bounds.
/// </summary>
public sealed class Cloud : BaseObject
{
    private const float MinFactor = 0.5f;
    private const float MaxFactor = 1f;

    [SerializeField]
    private SpriteRenderer? _spriteRenderer = null;

    [SerializeField]
    private float _moveSpeed;

    [SerializeField]
    private Vector3 _from;

    [SerializeField]
    private Vector3 _to;

    [SerializeField]
    private float _factory;

    private Transform? _transform;

    public float MoveSpeed => _moveSpeed;

    /// <summary>The personal speed factor, from 0.5 to 1.</summary>
    public float Factor => _factory;

    /// <summary>Where the cloud re-enters: the right bound at its height.</summary>
    public Vector3 From => _from;

    /// <summary>The left bound at its height.</summary>
    public Vector3 To => _to;

    public Sprite? Sprite => _spriteRenderer?.sprite;

    /// <summary>Keeps the present height as the height of both bounds, moves to a random x between them and draws the factor.</summary>
    public void RandomInit()
    {
        var position = transform.position;
        _from.Y = position.Y;
        _to.Y = position.Y;
        transform.position = new Vector3(Engine.Random.Range(_to.X, _from.X), position.Y, position.Z);
        _factory = Engine.Random.Range(MinFactor, MaxFactor);
    }

    public void ChangeCloud(Sprite? sprite)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.sprite = sprite;
        }
    }

    public void SetSpeed(float speed) => _moveSpeed = speed;

    protected override void OnAwake()
    {
        base.OnAwake();
        _transform = transform;
    }

    protected override void Update()
    {
        var self = _transform!;
        self.Translate(new Vector3(-(Time.deltaTime * _moveSpeed * _factory), 0f, 0f), Space.Self);
        if (self.position.X < _to.X)
        {
            self.position = _from;
        }
    }
}
