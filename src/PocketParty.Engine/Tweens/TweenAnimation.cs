/*
 * Turns the public fields of a scene component into a running tween and keeps a handle to it for
 * playback control. `Start` calls `CreateTween` when `autoPlay` is on; otherwise nothing is built
 * until `Play`, `Restart` or `CreateTween` is called. `CreateTween` kills the earlier tween, lets
 * `Build` pick one by type, then applies the shared settings. The tween stays alive after
 * finishing, so it can be replayed until it is killed or the object is destroyed.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tweens;

/// <summary>
/// A tween set up on a scene object by its template (spinning coins, bobbing arrows, pulsing buttons). It is built
/// when the object starts, plays at once when <see cref="autoPlay"/> is on, and dies with the object.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    /// <summary>
    /// These fields are read when the tween is built; assigning them later changes nothing until
    /// `CreateTween` runs again.
    /// </summary>
    public TweenAnimationType animationType = TweenAnimationType.Scale;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public AnimationCurve? easeCurve;
    /// <summary>
    /// A negative count loops endlessly. The delay is waited once, before the first loop: delay 1,
    /// duration 0.5 and 3 loops take 2.5 seconds.
    /// </summary>
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    public bool autoPlay = true;
    /// <summary>
    /// Used by Move, LocalMove and Scale only.
    /// </summary>
    public bool isRelative;
    public bool ignoreTimeScale;
    public RotateMode rotateMode = RotateMode.Fast;

    /// <summary>End position, Euler angles, scale, punch or shake strength, or rotation axis, by type.</summary>
    public Vector3 endValueV3 = Vector3.One;

    /// <summary>End alpha for a fade; degrees for an axis rotation.</summary>
    public float endValueFloat;

    public Color endValueColor = Color.White;
    /// <summary>
    /// Used by PunchScale and ShakeScale only.
    /// </summary>
    public int vibrato = 10;
    public string? id;

    private TweenHandle handle;

    public TweenHandle Handle => handle;

    public bool IsPlaying => handle.IsPlaying;

    protected override void Start()
    {
        if (autoPlay)
        {
            CreateTween();
        }
    }

    /// <summary>Builds the tween (replacing an earlier one) and plays it unless <paramref name="paused"/>.</summary>
    public void CreateTween(bool paused = false)
    {
        // Done before building, so two tweens never drive the same property from this component.
        // If `Build` then returns null, the old tween is gone all the same.
        handle.Kill();
        var tween = Build();
        if (tween is null)
        {
            return;
        }

        // Auto-kill is off because a finished tween would otherwise be killed, and `Restart` would
        // have to build a new one starting from wherever the object had ended up.
        tween.SetDelay(delay).SetLoops(loops, loopType).SetUpdate(ignoreTimeScale).SetAutoKill(false).SetLink(GameObject);
        // A curve without keys counts as no curve and falls back to `ease`.
        if (easeCurve is not null && easeCurve.Length > 0)
        {
            tween.SetEase(easeCurve);
        }
        else
        {
            tween.SetEase(ease);
        }

        if (id is not null)
        {
            tween.SetId(id);
        }

        // Pausing before the first step means the start values are not captured until the tween is
        // played.
        if (paused)
        {
            tween.Pause();
        }

        handle = tween.Handle;
    }

    public void Play()
    {
        // Inactive means never built or already killed. A finished tween is still active and stays
        // at its end here; `Restart` is what replays it.
        if (!handle.IsActive)
        {
            CreateTween();
            return;
        }

        handle.Play();
    }

    public void Pause() => handle.Pause();

    public void Restart()
    {
        if (!handle.IsActive)
        {
            CreateTween();
            return;
        }

        // Returns to the start values captured on the first run and waits the delay again.
        handle.Restart();
    }

    public void Complete() => handle.Complete();

    public void Kill() => handle.Kill();

    /// <summary>
    /// Stops the tween at once, without jumping to the end or running completion callbacks.
    /// </summary>
    protected override void OnDestroy() => handle.Kill();

    private Tween? Build()
    {
        var t = Transform;
        switch (animationType)
        {
            case TweenAnimationType.Move:
                return t.TweenMove(endValueV3, duration).SetRelative(isRelative);
            case TweenAnimationType.LocalMove:
                return t.TweenLocalMove(endValueV3, duration).SetRelative(isRelative);
            case TweenAnimationType.Rotate:
                return t.TweenRotate(endValueV3, duration, rotateMode);
            case TweenAnimationType.LocalRotate:
                return t.TweenLocalRotate(endValueV3, duration, rotateMode);
            case TweenAnimationType.LocalAxisRotate:
                // `endValueV3` is the axis here, and its default of (1, 1, 1) is a diagonal. Axis
                // (0, 1, 0) with 720 degrees gives two turns about Y.
                return t.TweenLocalAxisRotate(endValueV3, endValueFloat, duration);
            case TweenAnimationType.Scale:
                return t.TweenScale(endValueV3, duration).SetRelative(isRelative);
            case TweenAnimationType.PunchScale:
                return t.TweenPunchScale(endValueV3, duration, vibrato);
            case TweenAnimationType.ShakeScale:
                return t.TweenShakeScale(duration, endValueV3, vibrato);
            case TweenAnimationType.Fade:
                {
                    // Looked up by interface, so any component on the object with an alpha will
                    // do.
                    var target = GetComponent<IAlphaTarget>();
                    if (target is null)
                    {
                        Log.Warning($"TweenAnimation on {Name}: fade needs an image or canvas group on the object");
                        return null;
                    }

                    return target.TweenFade(endValueFloat, duration);
                }

            case TweenAnimationType.Color:
                {
                    var target = GetComponent<IColorTarget>();
                    if (target is null)
                    {
                        Log.Warning($"TweenAnimation on {Name}: colour needs an image or text on the object");
                        return null;
                    }

                    return target.TweenColor(endValueColor, duration);
                }

            // An unlisted type builds nothing and logs nothing; `CreateTween` just returns.
            default:
                return null;
        }
    }
}
