using PocketParty.Engine.UI;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Widgets;

/// <summary>Keeps content above the banner ad: a bottom inset of the banner's height unless forced ads were removed.</summary>
public sealed class BannerSafeArea : Behaviour
{
    public float bannerHeight = 168f;
    public RectTransform? thisRectranform;

    protected override void OnEnable()
    {
        var rect = thisRectranform ??= GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        var inset = ShopProgress.IsRemovedForceAds ? 0f : bannerHeight;
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, inset);
    }
}
