using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>
/// The swinging needle over the multiplier dial. The sector under the needle is its value; listeners hear of each
/// change of value while the needle swings.
/// </summary>
public sealed class LuckyMultiply : Behaviour
{
    public RectTransform? centerPoint;
    public Quaternion maxRotate = Mathx.Euler(0f, 0f, 60f);
    public float duration = 0.8f;
    public List<LuckyMultiplyData> data = [];
    public int lastCurrentValue;
    public TweenHandle currentTween;

    public event Action<int>? OnCurrentValueChanged;

    public bool IsSwinging => currentTween.IsPlaying;

    public void Init()
    {
        if (centerPoint is null)
        {
            Log.Warning("LuckyMultiply has no needle to swing");
            return;
        }

        currentTween.Kill();
        currentTween = centerPoint.Transform.TweenLocalRotate(maxRotate, duration)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnUpdate(OnTweenUpdate).SetLink(GameObject).Handle;
        lastCurrentValue = GetCurrentValue();
        OnCurrentValueChanged?.Invoke(lastCurrentValue);
    }

    private void OnTweenUpdate()
    {
        var v = GetCurrentValue();
        if (v != lastCurrentValue)
        {
            OnCurrentValueChanged?.Invoke(v);
            lastCurrentValue = v;
        }
    }

    /// <summary>The multiplier of the sector under the needle; 0 outside every sector.</summary>
    public int GetCurrentValue() => centerPoint is null ? 0 : ValueAt(Mathx.ToEuler(centerPoint.Transform.LocalRotation).Z);

    /// <summary>The multiplier at a needle angle (degrees; 350 reads as -10).</summary>
    public int ValueAt(float z)
    {
        z %= 360f;
        if (z < 0f)
        {
            z += 360f;
        }

        var a = z > 180f ? z - 360f : z;
        foreach (var d in data)
        {
            if (d.minAngle <= a && a < d.maxAngle)
            {
                return d.value;
            }
        }

        return 0;
    }

    /// <summary>Stops the needle where it is.</summary>
    public void Stop() => currentTween.Pause();

    protected override void OnDestroy() => currentTween.Kill();
}
