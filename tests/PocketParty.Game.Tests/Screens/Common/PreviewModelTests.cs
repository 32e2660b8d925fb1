/*
 * Checks PreviewModel, the UI view that films a 3D character on a stage of its own and shows the
 * film in a RawImage. The tests build views under a bare canvas, run frames, and then look at the
 * view's camera, model and film texture. They cover the separation of views from one another, the
 * start from an inactive template, hiding and showing, and the release of stage, film and place on
 * destruction. Sees answers whether a camera has a point in its picture, and PreviewStages.Current
 * supplies the count of stages in use.
 */
using PocketParty.Engine.Animation;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Screens.Common;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.Common;

[Collection(GameCollection.Name)]
public sealed class PreviewModelTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Field initialisers run in textual order, so the game above already exists when this object
    /// is created. Keep the two in this order.
    /// </summary>
    private readonly RectTransform canvas = UiObjects.RectOf(new GameObject("Canvas"));

    /// <summary>
    /// The canvas is active, so a view made here can wake, unlike the one built under a hidden
    /// parent further down.
    /// </summary>
    private PreviewModel View(string name, Vector2 size)
    {
        var rect = UiObjects.CreateChild(canvas, name, new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        return rect.GameObject.AddComponent<PreviewModel>();
    }

    /// <summary>
    /// Purely geometric: the point must lie between the clip planes and strictly inside the 0 to 1
    /// viewport square. Something standing in front of it, or a camera that is switched off, makes
    /// no difference.
    /// </summary>
    private static bool Sees(Camera cam, Vector3 point)
    {
        var v = cam.WorldToViewportPoint(point);
        return v.Z > cam.NearClipPlane && v.Z < cam.FarClipPlane && v.X is > 0f and < 1f && v.Y is > 0f and < 1f;
    }

    [Fact]
    public void Four_views_each_film_their_own_model_whole_and_none_of_the_others()
    {
        var views = Enumerable.Range(0, 4).Select(i => View("Winner" + i, new Vector2(226f, 330f))).ToList();
        game.RunFrames(2);
        Assert.Equal(4, views.Select(v => v.Place).Distinct().Count());
        foreach (var view in views)
        {
            var rig = view.Rig!;
            // The head position is a joint and not the crown, so the point is raised by 0.45 to
            // reach the top of the head.
            Assert.True(Sees(view.Film, rig.Head.Position + new Vector3(0f, 0.45f, 0f)), "the top of the head is in the picture");
            Assert.True(Sees(view.Film, rig.FootL.Position), "the feet are in the picture");
            foreach (var other in views.Where(o => o != view))
            {
                Assert.False(Sees(view.Film, other.Model.Position), $"{view.Name} sees {other.Name}");
            }

            // Nothing of the world at the origin is within reach either.
            Assert.False(Sees(view.Film, Vector3.Zero));
            Assert.True(view.Film.IsActiveAndEnabled);
        }

        // Nor does a scene camera looking straight down on its world see any model.
        var scene = new GameObject("Scene camera").AddComponent<Camera>();
        scene.Transform.Rotation = Mathx.Euler(90f, 0f, 0f);
        foreach (var view in views)
        {
            Assert.False(Sees(scene, view.Model.Position));
            // Tests the margin as well: a change to where stages are placed must keep the models
            // out of this view even when they stand 4000 units higher.
            Assert.False(Sees(scene, view.Model.Position + new Vector3(0f, 4000f, 0f)), "with room to spare");
        }
    }

    [Fact]
    public void A_view_made_inside_a_template_hands_out_its_model_at_once_and_films_only_once_awake()
    {
        UIPlayer? wired = null;
        var template = Template.Of("Card", root =>
        {
            var rect = UiObjects.CreateChild(UiObjects.RectOf(root), "Model", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f), Vector2.Zero);
            // Reads Player while the card is still inactive and keeps the reference. The
            // comparison after Instantiate shows that whatever is wired to the model during
            // building still points to the one the finished card displays.
            wired = rect.GameObject.AddComponent<PreviewModel>().Player;
            Assert.False(wired.GameObject.ActiveInHierarchy);
        });

        var card = GameObject.Instantiate(template);
        game.RunFrames(1);
        var view = card.GetComponentInChildren<PreviewModel>()!;
        Assert.Same(wired, view.Player);
        Assert.True(wired!.GameObject.ActiveInHierarchy);
        Assert.Contains(view.Film, RenderWorld.Current.Cameras);
        // The image must show the very texture the camera renders into; a copy would stay frozen.
        Assert.Same(view.Film.TargetTexture, view.GetComponent<RawImage>()!.RenderTexture);
    }

    [Fact]
    public void A_hidden_view_films_nothing_and_its_model_stands_still_until_shown_again()
    {
        var view = View("Hidden", new Vector2(300f, 300f));
        view.Player.PlayAnimation("dance", 0.2f);
        game.RunSeconds(0.5f);
        var animator = view.Player.GetComponent<Animator>()!;

        view.GameObject.SetActive(false);
        // Read after hiding, so time that passes from here on would show up as a difference. Exact
        // equality is fine because a halted animator does no arithmetic.
        var held = animator.GetCurrentStateInfo().NormalizedTime;
        game.RunSeconds(0.5f);
        Assert.DoesNotContain(view.Film, RenderWorld.Current.Cameras);
        Assert.Equal(held, animator.GetCurrentStateInfo().NormalizedTime);

        view.GameObject.SetActive(true);
        game.RunSeconds(0.2f);
        Assert.Contains(view.Film, RenderWorld.Current.Cameras);
        // Greater than the held time means the animation went on from where it stopped. The same
        // animation started again from zero would have run 0.2 seconds against the earlier 0.5.
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > held);
    }

    [Fact]
    public void A_destroyed_view_frees_its_stage_its_film_and_its_place_for_the_next_view()
    {
        var stages = PreviewStages.Current;
        var a = View("A", new Vector2(300f, 300f));
        var b = View("B", new Vector2(300f, 300f));
        game.RunFrames(1);
        // Stage, film, place and count are fetched before the destruction, because afterwards they
        // can no longer be asked of the view.
        var stage = a.Model.Parent!.GameObject;
        var film = a.Film.TargetTexture!;
        var place = a.Place;
        var inUse = stages.InUse;

        GameObject.Destroy(a.GameObject);
        game.RunFrames(2);
        Assert.False(stage.IsAlive);
        Assert.True(film.IsReleased);
        // One less and not zero, since the second view still holds its stage.
        Assert.Equal(inUse - 1, stages.InUse);

        var c = View("C", new Vector2(300f, 300f));
        // The freed place is handed out again, so opening and closing views does not push stages
        // ever further out.
        Assert.Equal(place, c.Place);
        Assert.NotEqual(b.Place, c.Place);
    }

    [Fact]
    public void A_view_destroyed_before_it_ever_woke_frees_its_stage_too()
    {
        // A card built inactive and thrown away unseen (the end-of-round winners a round did not need).
        var stages = PreviewStages.Current;
        var inUse = stages.InUse;
        var hidden = UiObjects.CreateChild(canvas, "Hidden", new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), Vector2.Zero);
        // Hiding the parent before the component is added is what keeps the view from waking.
        // Clean-up that depended on having woken would leave the count one too high.
        hidden.GameObject.SetActive(false);
        var view = UiObjects.CreateChild(hidden, "Unseen", new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), Vector2.Zero).GameObject.AddComponent<PreviewModel>();
        var stage = view.Model.Parent!.GameObject;
        var film = view.Film.TargetTexture;
        Assert.Equal(inUse + 1, stages.InUse);

        GameObject.Destroy(hidden.GameObject);
        game.RunFrames(2);

        Assert.False(stage.IsAlive);
        // A view that has not woken may have no film yet, so null is accepted as well as a
        // released texture.
        Assert.True(film is null || film.IsReleased);
        Assert.Equal(inUse, stages.InUse);
    }

    [Theory]
    [InlineData(300f, 400f, 512, 384, 512)]
    [InlineData(760f, 760f, 512, 512, 512)]
    [InlineData(800f, 400f, 400, 400, 200)]
    [InlineData(0f, 0f, 256, 256, 256)]
    public void The_film_takes_the_shape_of_its_rect_so_the_model_is_never_stretched(float w, float h, int size, int filmW, int filmH)
    {
        // The longer side of the rect gets textureSize and the other follows in proportion: 300 by
        // 400 at 512 gives 512 * 300 / 400 = 384 wide and 512 high. A rect of zero size has no
        // proportion and gets a square.
        var view = View("Shaped", new Vector2(w, h));
        view.textureSize = size;
        game.RunFrames(1);
        Assert.Equal(filmW, view.Film.TargetTexture!.Width);
        Assert.Equal(filmH, view.Film.TargetTexture.Height);
    }
}
