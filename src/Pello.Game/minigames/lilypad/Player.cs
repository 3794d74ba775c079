using System.Numerics;
using Pello;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Games.Lilypad;

/// <summary>
/// The bouncing frog: every landing on a pad launches it again, the player drags sideways to steer it, obstacles
/// kill it, and the barrel at the top shoots it to the level's win.
/// </summary>
/// <remarks>Main thread; on the frog, next to its body and collider. Its delays run on the generator, which lives as long as the scene.</remarks>
public partial class Player : Component
{
    public const float JumpLock = 0.2f, RisingSpeed = 0.2f, Tilt = 15f;

    public Rigidbody2D? _Rigidbody;
    public Collider2D? _Collider;
    public Func<SceneObject>? _JumpPart;
    public SceneObject? _Scale;
    public float _BounceForce = 11f;
    public SceneObject? _Sprite;
    public SceneObject? _LoseCanvas;
    public LevelSpawner? _LevelSpawner;
    public SceneObject?[] _Victory = [];
    public SceneObject? _CompleteCanvas;
    public SceneObject? _Tutorial;
    public SceneObject? _WinningParticle;
    public RectTransform?[] _UI = [];
    public AudioClip?[] _Clips = new AudioClip?[5];
    public string?[] _ClipKeys = [];
    public float _Speed = 4f;
    public float rotationSpeed = 5f;
    public Camera? _Camera;
    public SimpleCamera? _CameraFollow;

    public AudioSource? _Source;
    public Vector2[] _UIPositions = [];
    public bool invincable, completed, dead;
    public float _XPosition;
    public Vector3 _TargetPosition;
    public float targetRotation;
    public float previousX;
    public bool _IsFalling, _IsJumping, _Playing;
    public SceneObject? lastTargetTouched;
    public bool _isTouchActive;
    public bool takenScreenshot;
    public float _LeftWall, _RightWall;

    // Counts lives of the frog: a delay started in one life does nothing in the next.
    private int life;
    // Counts continues: the 3 s of safety end unless a later continue gave new ones (a start over in between does not).
    private int shields;
    private Tween? squash;

    private Component Owner => _LevelSpawner is { IsAlive: true } spawner ? spawner : this;

    protected override void Awake()
    {
        _Source ??= SceneObject.GetOrAddComponent<AudioSource>();
        if (_ClipKeys.Length > 0 && GetComponent<Pello.BonusGame.Sling.SlingSounds>() is { } sounds)
            _Clips = _ClipKeys.Select(key => key is null ? null : sounds.Clip(key)).ToArray();
        _UIPositions = _UI.Select(r => r?.AnchoredPosition ?? Vector2.Zero).ToArray();
        UpdateCamera();
    }

    protected override void Start()
    {
        if (GameLevelController.GetLevel(Enums.MainGames.LilypadJump) == 1) _Tutorial?.SetActive(true);
        _Rigidbody ??= GetComponent<Rigidbody2D>();
        _Collider ??= GetComponent<Collider2D>();
        _TargetPosition = Transform.Position;
        targetRotation = _Sprite?.Transform.Rotation ?? 0f;
        _IsJumping = false;
        _Playing = true;
        previousX = Transform.Position.X;
    }

    /// <summary>Stores the view's world bounds in the shared screen bounds the pads, birds and falls read.</summary>
    public void UpdateCamera()
    {
        if ((_Camera ?? Engine.MainCamera) is { } camera) ScreenBounds.Store(Engine, camera);
    }

    public void SetBounds(float left, float right) => (_LeftWall, _RightWall) = (left, right);

    public bool IsFalling() => _IsFalling;

    private float VerticalSpeed => _Rigidbody?.Velocity.Y ?? 0f;

    protected override void Update()
    {
        UpdateCamera();
        if (!_Playing || completed) return;
        _IsFalling = VerticalSpeed < RisingSpeed && !_IsJumping;
        Steer();
        if (MathF.Abs(previousX - Transform.Position.X) > 0.01f) SetTargetRotation(Transform.Position.X - previousX);
        else targetRotation = 0f;
        if (_Sprite is not null)
            _Sprite.Transform.Rotation += (targetRotation - _Sprite.Transform.Rotation) * Math.Clamp(Time.DeltaTime * rotationSpeed, 0f, 1f);
    }

    private float PointerWorldX() =>
        Engine.MainCamera is { } camera ? camera.ScreenToWorld(Input.PointerPosition).X : Input.PointerPosition.X;

    private void Steer()
    {
        if (Input.PointerPressed && !_isTouchActive)
        {
            _isTouchActive = true;
            _Tutorial?.SetActive(false);
            _XPosition = Transform.Position.X - PointerWorldX();
        }
        if (!_isTouchActive || Input.TouchCount != 1) return;
        if (Input.PointerHeld)
        {
            previousX = Transform.Position.X;
            float goal = Math.Clamp(PointerWorldX() + _XPosition, Config.Screen.worldXLeft, Config.Screen.worldXRight);
            float x = previousX + (goal - previousX) * Math.Clamp(_Speed * Time.DeltaTime * 4f, 0f, 1f);
            Transform.Position = Transform.Position with { X = x };
        }
        else if (Input.PointerReleased)
        {
            _isTouchActive = false;
            previousX = Transform.Position.X;
            _TargetPosition = Transform.Position;
            if (_Rigidbody is not null) _Rigidbody.Velocity = _Rigidbody.Velocity with { X = 0f };
        }
    }

    /// <summary>The tilt for a move along <paramref name="direction"/>: leaning into a move left, away from a move right.</summary>
    public void SetTargetRotation(float direction) => targetRotation = direction < 0f ? Tilt : direction > 0f ? -Tilt : 0f;

    public void Jump(float extraBounce)
    {
        _IsJumping = true;
        if (_Rigidbody is not null) _Rigidbody.Velocity = _Rigidbody.Velocity with { Y = _BounceForce + extraBounce };
        int now = life;
        Tween.DelayedCall(JumpLock, () => { if (life == now) _IsJumping = false; }).SetLink(this);
    }

    public void StartJumpSequence(float extraBounce)
    {
        if (_Scale is not null)
        {
            squash?.Kill();
            Transform scale = _Scale.Transform;
            squash = Tween.Sequence()
                .Append(scale.TweenScaleY(0.6f, 0.05f).SetEase(Ease.InSine))
                .Append(scale.TweenScaleY(1f, 0.075f).SetEase(Ease.Linear))
                .SetLink(this);
        }
        Jump(extraBounce);
    }

    public void HandleJump(float x, float y, float extraBounce)
    {
        CreateJumpEffect(new Vector2(x, y));
        StartJumpSequence(extraBounce);
    }

    public void CreateJumpEffect(Vector2 point)
    {
        if (_JumpPart is null) return;
        SceneObject effect = _JumpPart();
        SceneObject.Scene?.Add(effect);
        effect.Transform.Position = new Vector3(point, 0f);
        effect.Transform.Rotation = 0f;
        effect.SetActive(true);
    }

    /// <summary>Plays clip <paramref name="clip"/> once on the frog, at the player's effects volume times <paramref name="volume"/>.</summary>
    public void PlayEffect(int clip, float volume)
    {
        if (_Source is not null && clip < _Clips.Length && _Clips[clip] is { } c)
            _Source.PlayOneShot(c, Math.Clamp(App.m_PlayerProfile?._SFXVolume ?? 1f, 0f, 1f) * volume);
    }
}
