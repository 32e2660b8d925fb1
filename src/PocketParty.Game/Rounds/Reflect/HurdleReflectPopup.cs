using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Reflect;

/// <summary>
/// Hurdle's view shown twice, one copy per half of the screen, so that players holding either end of the phone
/// see the race. On a long screen the halves keep the template's own layout.
/// </summary>
public sealed class HurdleReflectPopup : BasePopup
{
    public RawImage? leftReflect;
    public RawImage? rightReflect;
    public Material? mat;

    public override void InitData()
    {
        base.InitData();
        mat = data as Material;
    }

    public override void Init()
    {
        base.Init();

        // The picture is the round itself: it lies under every other popup (the countdown, the buttons, the pause
        // button), even those shown before it.
        Transform.SetAsFirstSibling();
        if (!Helpers.IsLongScreen())
        {
            var half = 0.5f * (UIManager.Instance?.sharedCanvas?.CanvasSize.X ?? 1080f);
            if (leftReflect is { IsAlive: true } left)
            {
                Helpers.SetRight(left.RectTransform, half);
            }

            if (rightReflect is { IsAlive: true } right)
            {
                Helpers.SetLeft(right.RectTransform, half);
            }
        }

        ReflectImage.Apply(leftReflect, mat);
        ReflectImage.Apply(rightReflect, mat);
    }
}
