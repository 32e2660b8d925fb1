using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.QuickTime;

/// <summary>
/// A timing dial: an arrow swings back and forth over an arc that holds a good zone and, inside it, a perfect
/// zone. A tap stops the arrow, reports the zone it stopped in, plays a short hit or miss animation and lets the
/// arrow swing on. Angles are local Z turns in (-360, 0]: the arc starts at 0 (straight up) and runs clockwise,
/// toward negative angles, so every range's start is its larger number.
/// </summary>
public sealed class QuickTimeParameter : Behaviour
{
    /// <summary>Angles this close to a full turn read as 0, so an arrow resting at the start is in the arc.</summary>
    private const float ZeroTolerance = 1e-3f;

    public Image? mainColor;
    public Image? goodZone;
    public Image? perfectZone;
    public RectTransform? arrowPlacement;
    public QuickTimeArrow? arrow;
    public CanvasGroup? canvasGroup;
    public Vector2 badRange;
    public Vector2 goodRange;
    public Vector2 perfectRange;
    public float duration = 0.8f;
    public TweenHandle currentTween;
    public float size = 0.5f;
    public float goodZonePercentage = 0.5f;
    public float goodZonePosition;
    public float perfectZonePercentage = 0.5f;
    public float perfectZonePosition;

    private readonly Action continueRotate;
    private readonly Func<float> getAngle;
    private readonly Action<float> setAngle;
    private Quaternion setRotation = Quaternion.Identity;
    private float setAngleValue;

    public QuickTimeParameter()
    {
        continueRotate = ContinueRotate;
        getAngle = () => ArowRotationZ;
        setAngle = SetArrowAngle;
    }

    /// <summary>The arrow's angle in (-360, 0].</summary>
    public float ArowRotationZ
    {
        get
        {
            if (arrowPlacement is not { IsAlive: true })
            {
                return 0f;
            }

            // The angle this dial set reads back exactly; one turned by anything else is read from the pivot.
            var rotation = arrowPlacement.Transform.LocalRotation;
            return rotation == setRotation ? setAngleValue : ReadAngle(arrowPlacement.Transform.LocalEulerAngles.Z);
        }
    }

    public bool IsActive => GameObject.ActiveSelf;

    /// <summary>Whether the arrow is swinging now (not paused for a hit or miss, not stopped).</summary>
    public bool IsSwinging => currentTween.IsPlaying;

    // ---- zone set-up: run when the dial is made, never by a round ----

    public void SetSize()
    {
        if (mainColor is not null)
        {
            mainColor.FillAmount = size;
        }

        SetGoodZone();
        CalculateRange();
    }

    public void SetGoodZone()
    {
        goodZonePercentage = Math.Clamp(goodZonePercentage, 0f, 1f);
        var mainFill = mainColor?.FillAmount ?? size;
        if (goodZone is not null)
        {
            goodZone.FillAmount = goodZonePercentage * mainFill;
            goodZone.Transform.LocalRotation = Mathx.Euler(0f, 0f, mainFill * 360f * (goodZonePercentage - 1f) * Math.Clamp(goodZonePosition, 0f, 1f));
        }

        SetPerfectZone();
        CalculateRange();
    }

    public void SetPerfectZone()
    {
        perfectZonePercentage = Math.Clamp(perfectZonePercentage, 0f, 1f);
        var goodFill = goodZone?.FillAmount ?? 0f;
        if (perfectZone is not null)
        {
            perfectZone.FillAmount = perfectZonePercentage * goodFill;
            perfectZone.Transform.LocalRotation = Mathx.Euler(0f, 0f, goodFill * 360f * (perfectZonePercentage - 1f) * Math.Clamp(perfectZonePosition, 0f, 1f));
        }

        CalculateRange();
    }

    public void CalculateRange()
    {
        var mainFill = mainColor?.FillAmount ?? size;
        badRange = new Vector2(0f, mainFill * -360f);
        goodRange = CalculateGoodOutputs();
        perfectRange = CalculatePerfectOutputs();
    }

    public Vector2 CalculateGoodOutputs()
    {
        var g = size * -360f * goodZonePosition * (1f - goodZonePercentage);
        return new Vector2(g, g + (size * -360f * goodZonePercentage));
    }

    /// <summary>The perfect zone as placed: its turn relative to the arc (it sits inside the good zone) and its fill.</summary>
    public Vector2 CalculatePerfectOutputs()
    {
        if (perfectZone is null || mainColor is null)
        {
            return Vector2.Zero;
        }

        var relative = Quaternion.Inverse(mainColor.Transform.Rotation) * perfectZone.Transform.Rotation;
        var r = ReadAngle(Mathx.ToEuler(relative).Z);
        return new Vector2(r, r + (perfectZone.FillAmount * -360f));
    }

    // ---- in play ----

    /// <summary>The zone under the arrow now; the perfect zone first, as it lies inside the good zone.</summary>
    public QuickTimeEventResult GetResult()
    {
        var a = ArowRotationZ;
        if (perfectRange.Y <= a && a <= perfectRange.X)
        {
            return QuickTimeEventResult.Perfect;
        }

        if (goodRange.Y <= a && a <= goodRange.X)
        {
            return QuickTimeEventResult.Good;
        }

        if (badRange.Y <= a && a <= badRange.X)
        {
            return QuickTimeEventResult.Bad;
        }

        return QuickTimeEventResult.None;
    }

    /// <summary>The arrow swings from where it is to the arc's end and back, for ever.</summary>
    public void StartRotate()
    {
        currentTween.Kill();
        currentTween = Tween.To(getAngle, setAngle, badRange.Y, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).Handle;
    }

    /// <summary>Stops the arrow and reports its zone; a miss shakes the arrow, anything else pops it, then it swings on.</summary>
    public void PauseRotate(out QuickTimeEventResult result)
    {
        currentTween.Pause();
        result = GetResult();
        if (arrow is null)
        {
            ContinueRotate();
            return;
        }

        if (result == QuickTimeEventResult.Bad)
        {
            arrow.DoMissAnimation(continueRotate);
        }
        else
        {
            arrow.DoHitAnimation(continueRotate);
        }
    }

    public void ContinueRotate() => currentTween.Play();

    public void StopRotate() => currentTween.Kill();

    /// <summary>Back to rest: no swing, the arrow at the arc's start.</summary>
    public void Refresh()
    {
        currentTween.Kill();
        SetArrowAngle(badRange.X);
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>The whole arc takes the slot colour; the zones stand apart by their shapes and layering.</summary>
    public void SetColor(SkinColorId id)
    {
        var color = SkinColors.GetColor(id);
        if (mainColor is not null)
        {
            mainColor.Color = color;
        }

        if (goodZone is not null)
        {
            goodZone.Color = color;
        }

        if (perfectZone is not null)
        {
            perfectZone.Color = color;
        }
    }

    public void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }

    protected override void OnDisable() => currentTween.Kill();

    /// <summary>A Z angle in degrees (any turn) read as (-360, 0].</summary>
    public static float ReadAngle(float z)
    {
        z %= 360f;
        if (z < 0f)
        {
            z += 360f;
        }

        if (z < ZeroTolerance || z > 360f - ZeroTolerance)
        {
            return 0f;
        }

        return z - 360f;
    }

    /// <summary>Puts the arrow at <paramref name="z"/> degrees (read back as (-360, 0]).</summary>
    public void SetArrowAngle(float z)
    {
        if (arrowPlacement is { IsAlive: true })
        {
            setRotation = Mathx.Euler(0f, 0f, z);
            setAngleValue = ReadAngle(z);
            arrowPlacement.Transform.LocalRotation = setRotation;
        }
    }
}
