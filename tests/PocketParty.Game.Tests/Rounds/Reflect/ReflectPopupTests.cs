/*
 * Checks how camera pictures are placed in the split-screen popups: two halves for the hurdle view
 * and four frames for the quad view. The constructor reaches the main scene so that UIManager can
 * supply the popups. A test gives materials to SetData before Show, then waits half a second
 * before it reads offsets and textures.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Reflect;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Reflect;

[Collection(GameCollection.Name)]
public sealed class ReflectPopupTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public ReflectPopupTests() => game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A new texture per call lets Assert.Same tell one camera's picture from another's.
    /// </summary>
    private static Material Camera(string name) => new(name) { MainTexture = new RenderTexture(64, 64) };

    [Fact]
    public void On_a_nine_by_sixteen_screen_the_hurdle_view_is_split_into_halves_showing_one_picture()
    {
        // Confirms the default screen takes the ordinary branch, on which the expected offsets
        // below depend.
        Assert.False(Game.Core.Tools.Helpers.IsLongScreen());
        var mat = Camera("reflect");
        var popup = UIManager.Instance!.GetPopup<HurdleReflectPopup>(PopupId.HurdleReflectPopup)!;
        popup.SetData(mat);
        popup.Show();
        game.RunSeconds(0.5f);

        // The halves meet at mid-canvas: a canvas 1080 wide gives offsets of -540 and 540.
        var half = 0.5f * UIManager.Instance.sharedCanvas!.CanvasSize.X;
        Assert.Equal(-half, popup.leftReflect!.RectTransform.OffsetMax.X, 2);
        Assert.Equal(half, popup.rightReflect!.RectTransform.OffsetMin.X, 2);
        Assert.Same(mat.MainTexture, popup.leftReflect.RenderTexture);
        Assert.Same(mat.MainTexture, popup.rightReflect.RenderTexture);
    }

    [Fact]
    public void A_long_screen_keeps_the_template_halves_so_both_pictures_still_show()
    {
        // Set before the popup is fetched and shown, so its layout sees the tall 1080 by 2340
        // screen.
        game.Context.Screen.Width = 1080;
        game.Context.Screen.Height = 2340;
        Assert.True(Game.Core.Tools.Helpers.IsLongScreen());
        var popup = UIManager.Instance!.GetPopup<HurdleReflectPopup>(PopupId.HurdleReflectPopup)!;
        popup.SetData(Camera("reflect"));
        popup.Show();
        game.RunSeconds(0.5f);

        // Here the inner edges come from the template's fixed reference width, not the live canvas
        // width, and the outer edges stay at 0.
        Assert.Equal(-HurdleReflectPopupLayout.HalfReferenceWidth, popup.leftReflect!.RectTransform.OffsetMax.X, 2);
        Assert.Equal(HurdleReflectPopupLayout.HalfReferenceWidth, popup.rightReflect!.RectTransform.OffsetMin.X, 2);
        Assert.Equal(0f, popup.leftReflect.RectTransform.OffsetMin.X, 2);
        Assert.Equal(0f, popup.rightReflect.RectTransform.OffsetMax.X, 2);
    }

    [Fact]
    public void Three_climbers_fill_three_frames_and_the_fourth_shows_the_logo()
    {
        List<Material> mats = [Camera("a"), Camera("b"), Camera("c")];
        var popup = UIManager.Instance!.GetPopup<QuadReflectPopup>(PopupId.QuadReflect)!;
        popup.SetData(mats);
        popup.Show();
        game.RunSeconds(0.5f);

        for (var i = 0; i < 3; i++)
        {
            Assert.Same(mats[i].MainTexture, popup.playerReflectFrames[i].thisImage!.RenderTexture);
            Assert.False(popup.playerReflectFrames[i].emptyFrame!.ActiveSelf);
        }

        // Index 3 has no material in the list, so its empty frame shows and its image must hold no
        // texture.
        Assert.True(popup.playerReflectFrames[3].emptyFrame!.ActiveSelf);
        Assert.Null(popup.playerReflectFrames[3].thisImage!.RenderTexture);
    }
}
