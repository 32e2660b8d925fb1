using PocketParty.Engine.Audio;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// A ball that sweeps across the lanes and knocks out every runner it touches. It removes itself at the far side;
/// when the round ends it stops, goes quiet and shrinks away.
/// </summary>
public sealed class HurdleObstacle : Behaviour, ITriggerEnterHandler
{
    private static readonly DamageInfor Blow = new(1);

    public Template? hitEffect;
    public AudioClip? hitSound;
    public Template? endGameEffect;
    public float moveDuration = 1f;
    public IMoveToPoint? moveToPoint;
    public Collider? col;
    public AudioSource? audioSource;

    /// <summary>The rolling ball inside; turned as the obstacle travels so it reads as rolling.</summary>
    public Transform? visual;

    private readonly Action arrived;
    private readonly EventDispatcher.Handler roundEnded;
    private IMoveToPoint? hooked;
    private Vector3 lastPosition;
    private float radius = 0.5f;

    public HurdleObstacle()
    {
        arrived = SelfDestroy;
        roundEnded = OnEndGameRound;
    }

    public IMoveToPoint? MoveToPoint => moveToPoint ??= GetComponent<IMoveToPoint>();

    public Collider? Col => col is { IsAlive: true } ? col : col = GetComponent<Collider>();

    public AudioSource? Audio => audioSource is { IsAlive: true } ? audioSource : audioSource = GetComponent<AudioSource>();

    public void Init(Vector3 pos, Quaternion rot, Transform? parent, float scale, float moveDur)
    {
        Transform.SetPositionAndRotation(pos, rot);
        moveDuration = moveDur;
        Transform.LocalScale = Vector3.One * scale;
        Transform.SetParent(parent, true);
        radius = 0.5f * scale;
        lastPosition = Transform.Position;
        Velocity = Vector3.Zero;
        if (Col is { } c)
        {
            c.Enabled = true;
        }

        Audio?.Play();
    }

    /// <summary>Speed and direction of the sweep (zero before it starts and once the round has stopped it).</summary>
    public Vector3 Velocity { get; private set; }

    public void DoMoveToPoint(Vector3 des)
    {
        Velocity = (des - Transform.Position) / MathF.Max(moveDuration, 0.01f);
        MoveToPoint?.MoveTo(Transform, des, moveDuration);
    }

    /// <summary>Leaves the spawner's list and goes back to the pool (or away, for a ball the pool did not make).</summary>
    public void SelfDestroy()
    {
        ObstacleManager.Instance?.RemoveFromList(this);
        ObjectPool.Recycle(GameObject);
    }

    public void OnTriggerEnter(Collider other)
    {
        // Only a runner still in a playing round can be knocked out; the body's own object carries its health.
        if (GameplayController.Instance is not HurdleController { State: HurdleGameState.Playing } round)
        {
            return;
        }

        var target = other.GameObject.GetComponent<IDamageable>();
        if (target is null || target.IsDead)
        {
            return;
        }

        target.TakeDamage(Blow);
        if (hitEffect is not null && Col is { } c)
        {
            var at = c.ClosestPoint(other.Transform.Position + new Vector3(0f, 0.8f, 0f)) + new Vector3(0f, 0f, -1f);
            PooledEffect.Play(hitEffect, at, round.effectPlacement);
        }

        SoundSystem.Instance?.PlaySoundOneShot(hitSound);
    }

    protected override void OnEnable()
    {
        hooked = MoveToPoint;
        if (hooked is not null)
        {
            hooked.OnComplete += arrived;
        }

        EventDispatcher.Instance.AddListener(EventName.OnEndGameRound, roundEnded, 0);
    }

    protected override void OnDisable()
    {
        if (hooked is not null)
        {
            hooked.OnComplete -= arrived;
            hooked = null;
        }

        EventDispatcher.Instance.RemoveListener(EventName.OnEndGameRound, roundEnded);
    }

    protected override void Update()
    {
        if (visual is null)
        {
            return;
        }

        // Roll: turn about the axis across the direction of travel by the distance covered over the radius.
        var p = Transform.Position;
        var dx = p.X - lastPosition.X;
        lastPosition = p;
        if (dx != 0f)
        {
            visual.Rotate(new Vector3(0f, 0f, -dx / MathF.Max(radius, 0.05f) * (180f / MathF.PI)));
        }
    }

    private void OnEndGameRound(EventName key, object? data)
    {
        MoveToPoint?.Stop();
        Velocity = Vector3.Zero;
        if (Col is { } c)
        {
            c.Enabled = false;
        }

        PooledEffect.Play(endGameEffect, Transform.Position, GameplayController.Instance?.effectPlacement);

        Transform.TweenScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack).SetLink(GameObject);
        Audio?.Stop();
    }
}
