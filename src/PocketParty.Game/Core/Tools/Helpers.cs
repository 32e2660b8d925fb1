using System.Globalization;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Tools;

/// <summary>Small shared operations: screen shape, time texts, weighted choices, child and layout helpers.</summary>
public static class Helpers
{
    /// <summary>Narrower than 9:16: the width / height ratio at which canvases and cameras switch their fitting.</summary>
    public const float LongScreenRatio = 0.5625f;

    public static float GetScreenRatio()
    {
        var s = EngineContext.Current.Screen;
        return s.Height > 0 ? s.Width / (float)s.Height : 1f;
    }

    public static bool IsLongScreen() => GetScreenRatio() < LongScreenRatio;

    /// <summary>Whether the screen lies flat between players facing each other (see <see cref="GameBootOptions.TableTopScreen"/>).</summary>
    public static bool IsTableTopScreen() =>
        EngineContext.CurrentOrNull?.Services.Get<GameBootOptions>() is { TableTopScreen: true };

    public static bool IsWideScreen() => GetScreenRatio() > 1.7777778f;

    /// <summary>Destroys every child's object, last child first.</summary>
    public static void DestroyAllChilds(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(parent.GetChild(i).GameObject);
        }
    }

    /// <summary>Hands every child's object, last first, back to the pool.</summary>
    public static void RecycleAllChilds(GameObject go)
    {
        var t = go.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            ObjectPool.Recycle(t.GetChild(i).GameObject);
        }
    }

    /// <summary>"mm:ss" of whole minutes and seconds.</summary>
    public static string FormatTime(float time)
    {
        var minutes = (int)MathF.Floor(time / 60f);
        var seconds = (int)MathF.Floor(time % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    public static string FormatTimeV2(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);

    /// <summary>The remaining time of an offer: "Expired", "2d 5h", "3h 5m" or "1m 30s".</summary>
    public static string FormatTimeV3(TimeSpan span)
    {
        if (span.TotalSeconds <= 0)
        {
            return "Expired";
        }

        if (span.TotalDays >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", span.Days, span.Hours);
        }

        if (span.TotalHours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", (int)span.TotalHours, span.Minutes);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", span.Minutes, span.Seconds);
    }

    /// <summary>An index chosen by weight (weights need not add up to 1); -1 for no weights.</summary>
    public static int RandomByWeight(float[] probs)
    {
        if (probs.Length == 0)
        {
            return -1;
        }

        var sum = 0f;
        for (var i = 0; i < probs.Length; i++)
        {
            sum += probs[i];
        }

        var r = GameRandom.Range(0f, 1f) * sum;
        for (var i = 0; i < probs.Length; i++)
        {
            if (r < probs[i])
            {
                return i;
            }

            r -= probs[i];
        }

        return probs.Length - 1;
    }

    /// <summary>A uniform value between the range's x and y, both included.</summary>
    public static float RandomVectorRange(Vector2 range) => GameRandom.Range(range.X, range.Y);

    /// <summary>1, 1, 2, 2, 3, 3, ... while the next term fits in what is left; a remainder goes in at 2 x remainder.</summary>
    public static List<int> CalculatePyramid(int number)
    {
        var list = new List<int>();
        var left = number;
        var term = 1;
        while (true)
        {
            var value = (term + 1) / 2;
            if (value > left)
            {
                break;
            }

            list.Add(value);
            left -= value;
            term++;
        }

        if (left > 0)
        {
            list.Insert(Math.Min(2 * left, list.Count), left);
        }

        return list;
    }

    public static int Fibonacci(int n)
    {
        if (n <= 1)
        {
            return 1;
        }

        // Iterative: the same numbers without the exponential recursion.
        int a = 1, b = 1;
        for (var i = 2; i <= n; i++)
        {
            (a, b) = (b, a + b);
        }

        return b;
    }

    /// <summary>Greedy change: sorts the coins ascending in place, then takes the largest that fits, repeatedly.</summary>
    public static List<int> SolveMinimumCoinExchange(int[] coinValues, int targetValue)
    {
        Array.Sort(coinValues);
        var taken = new List<int>();
        var left = targetValue;
        for (var i = coinValues.Length - 1; i >= 0; i--)
        {
            var coin = coinValues[i];
            if (coin <= 0)
            {
                continue;
            }

            while (left >= coin)
            {
                taken.Add(coin);
                left -= coin;
            }
        }

        return taken;
    }

    /// <summary>A world point as seen by the main camera, in the local rectangle of a canvas element (z = 0).</summary>
    public static Vector3 WorldToLocalPointInRectangle(Vector3 worldPosition, RectTransform canvasParent)
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            Log.Warning("No main camera to project a world point onto the canvas.");
            return Vector3.Zero;
        }

        var screen = cam.WorldToScreenPoint(worldPosition);
        canvasParent.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local);
        return new Vector3(local, 0f);
    }

    public static void SetLeft(RectTransform rt, float left) => rt.OffsetMin = new Vector2(left, rt.OffsetMin.Y);

    public static void SetRight(RectTransform rt, float right) => rt.OffsetMax = new Vector2(-right, rt.OffsetMax.Y);

    public static void SetTop(RectTransform rt, float top) => rt.OffsetMax = new Vector2(rt.OffsetMax.X, -top);

    public static void SetBottom(RectTransform rt, float bottom) => rt.OffsetMin = new Vector2(rt.OffsetMin.X, bottom);

    public static void SetLeftRightTopBottom(RectTransform rt, float left, float right, float top, float bottom)
    {
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
    }

    public static bool TryGetMousePositionOnCollider(Ray ray, LayerMask mask, out RaycastHit hit) =>
        Physics.Raycast(ray, out hit, float.PositiveInfinity, mask.Value);

    /// <summary>Where the ray meets the plane in front of its origin; false (and zero) when parallel or behind.</summary>
    public static bool TryGetMousePositionOnPlane(Ray ray, Plane plane, out Vector3 hitPoint)
    {
        var denom = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(denom) > 1e-6f)
        {
            var t = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / denom;
            if (t >= 0f)
            {
                hitPoint = ray.GetPoint(t);
                return true;
            }
        }

        hitPoint = Vector3.Zero;
        return false;
    }

    /// <summary>Every T on the object and its descendants, inactive ones included, in hierarchy order, one per object.</summary>
    public static List<T> GetAllChildsComponent<T>(Transform parent) where T : class
    {
        var list = new List<T>();
        Collect(parent, list);
        return list;
    }

    public static List<T> GetAllEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var list = new List<T>(values);
        list.Sort((a, b) => Convert.ToInt64(a, CultureInfo.InvariantCulture).CompareTo(Convert.ToInt64(b, CultureInfo.InvariantCulture)));
        return list;
    }

    /// <summary>The value at a random position from min's integer value (included) to max's (excluded) in T's value list.</summary>
    public static T GetRandomEnum<T>(T min, T max) where T : struct, Enum
    {
        var list = GetAllEnum<T>();
        var lo = Math.Clamp(Convert.ToInt32(min, CultureInfo.InvariantCulture), 0, list.Count - 1);
        var hi = Math.Clamp(Convert.ToInt32(max, CultureInfo.InvariantCulture), lo + 1, list.Count);
        return list[GameRandom.Range(lo, hi)];
    }

    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = GameRandom.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static void Collect<T>(Transform t, List<T> list) where T : class
    {
        if (t.GameObject.GetComponent<T>() is { } c)
        {
            list.Add(c);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), list);
        }
    }
}
