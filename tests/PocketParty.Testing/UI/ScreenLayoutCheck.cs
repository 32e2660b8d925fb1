using PocketParty.Engine.Core;
using PocketParty.Engine.UI;

namespace PocketParty.Testing.UI;

/// <summary>
/// Looks at a laid-out, drawn screen the way a reviewer squints at a screenshot: every label's ink (as the text
/// layer last drew it) must stay inside its own rectangle, inside the window, and off any tappable button it is
/// not part of; a label that spills, runs off the edge or hides under someone else's button is reported.
/// </summary>
public static class ScreenLayoutCheck
{
    /// <summary>Pixels of slack: anti-aliased edges and rounding may touch a neighbour without anyone noticing.</summary>
    private const float Slack = 3f;

    public static List<string> Problems(Component root, int screenWidth, int screenHeight, out int labelsSeen)
    {
        labelsSeen = 0;
        var problems = new List<string>();
        var texts = new List<Text>();
        var buttons = new List<Button>();
        root.GetComponentsInChildren(texts);
        root.GetComponentsInChildren(buttons);
        var window = new UiRect(0f, 0f, screenWidth, screenHeight);
        var order = new Dictionary<Transform, int>();
        Number(root.Transform, order);
        foreach (var text in texts)
        {
            if (!Visible(text) || text.LastLayout is not { } layout || layout.Width <= 0f)
            {
                continue;
            }

            labelsSeen++;
            var box = text.RectTransform.ScreenRect;
            var ink = InkRect(text, box, layout.Width, layout.Height);

            // A label inside a scrolling list is only judged where the list lets it show.
            if (ClipOf(text) is { } clip)
            {
                if (!Intersects(ink, clip))
                {
                    continue;
                }

                ink = Intersection(ink, clip);
            }

            var name = PathOf(text.Transform);
            if (ink.Width > box.Width + Slack)
            {
                problems.Add($"\"{text.Value}\" ({name}) is {ink.Width:0} px wide in a {box.Width:0} px box");
            }

            if (ink.X < window.X - Slack || ink.Y < window.Y - Slack || ink.XMax > window.XMax + Slack || ink.YMax > window.YMax + Slack)
            {
                problems.Add($"\"{text.Value}\" ({name}) runs off the window at {ink}");
            }

            // A button's own caption stays on its face (a badge that is meant to stick out carries its own text).
            if (OwningButton(text) is { } owner && !OnBadge(text, owner) && !Contains(owner.RectTransform.ScreenRect, ink))
            {
                problems.Add($"\"{text.Value}\" ({name}) spills off its button {PathOf(owner.Transform)} (ink {ink}, button {owner.RectTransform.ScreenRect})");
            }

            foreach (var button in buttons)
            {
                if (!button.GameObject.ActiveInHierarchy || IsInside(text.Transform, button.Transform) || !Visible(button))
                {
                    continue;
                }

                var face = button.RectTransform.ScreenRect;
                if (ClipOf(button) is { } buttonClip)
                {
                    if (!Intersects(face, buttonClip))
                    {
                        continue;
                    }

                    face = Intersection(face, buttonClip);
                }

                // A button drawn behind the label that holds all of it is the surface it sits on (a card, the
                // dimmed background); one on top of it, or one it half-covers, hides part of it.
                var behind = order[button.Transform] < order[text.Transform];
                if (behind && Contains(face, ink))
                {
                    continue;
                }

                if (Intersects(Shrink(ink, Slack), face))
                {
                    problems.Add($"\"{text.Value}\" ({name}) runs under the button {PathOf(button.Transform)} (ink {ink}, button {face})");
                }
            }
        }

        return problems;
    }

    private static bool Visible(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        if (c is Graphic g && (!g.Enabled || g.DrawColor.a < 0.05f))
        {
            return false;
        }

        // A faded group (an unchosen tab's label, a stage scaled away) is not there to read.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && group.Alpha < 0.05f)
            {
                return false;
            }

            if (t.LocalScale.X < 0.05f || t.LocalScale.Y < 0.05f)
            {
                return false;
            }
        }

        return true;
    }

    private static UiRect InkRect(Text text, UiRect box, float width, float height)
    {
        var col = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = col switch { 0 => box.X, 1 => box.X + ((box.Width - width) * 0.5f), _ => box.XMax - width };
        var y = row switch { 0 => box.Y, 1 => box.Y + ((box.Height - height) * 0.5f), _ => box.YMax - height };
        return new UiRect(x, y, width, height);
    }

    private static Button? OwningButton(Text text)
    {
        for (var t = text.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { } b)
            {
                return b;
            }
        }

        return null;
    }

    private static bool OnBadge(Text text, Button owner)
    {
        var face = owner.RectTransform.ScreenRect;
        for (var t = text.Transform.Parent; t is not null && t != owner.Transform; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Graphic>() is { } g && !Contains(face, g.RectTransform.ScreenRect))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drawing order: a parent before its children, children in sibling order.</summary>
    private static void Number(Transform t, Dictionary<Transform, int> order)
    {
        order[t] = order.Count;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Number(t.GetChild(i), order);
        }
    }

    private static bool Contains(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    /// <summary>
    /// What every enclosing mask lets show (a list inside a page scroller is clipped by both); a rect of no size
    /// when the masks do not overlap.
    /// </summary>
    private static UiRect? ClipOf(Component c)
    {
        UiRect? clip = null;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not null || t.GameObject.GetComponent<Mask>() is not null)
            {
                var rect = t.GameObject.GetComponent<RectTransform>()!.ScreenRect;
                clip = clip is not { } inner ? rect : Intersects(inner, rect) ? Intersection(inner, rect) : new UiRect(inner.X, inner.Y, 0f, 0f);
            }
        }

        return clip;
    }

    private static bool IsInside(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Intersects(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static UiRect Intersection(UiRect a, UiRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new UiRect(x, y, MathF.Min(a.XMax, b.XMax) - x, MathF.Min(a.YMax, b.YMax) - y);
    }

    private static UiRect Shrink(UiRect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - (2f * by)), MathF.Max(0f, r.Height - (2f * by)));

    private static string PathOf(Transform t)
    {
        var path = t.Name;
        for (var p = t.Parent; p is not null && p.Parent is not null; p = p.Parent)
        {
            path = p.Name + "/" + path;
        }

        return path;
    }
}
