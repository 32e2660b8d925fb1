using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// Shows a <see cref="UIPlayer"/> inside a UI rect: the model stands on a stage of its own far below the world
/// (<see cref="PreviewStages"/>), filmed by its own camera into a render texture that the raw image on this
/// object shows. Screens hold the model itself (<see cref="Player"/>) and dress, turn, scale and animate it.
/// The stage wakes and sleeps with this view, so a hidden view films nothing, and it goes when the view goes.
/// </summary>
public sealed class PreviewModel : Behaviour
{
    /// <summary>Pixels along the longer side of the film; the shorter side follows the rect's shape.</summary>
    public int textureSize = 512;

    // The picture spans from just under the feet to above the tallest headwear (rabbit ears reach 2.25) with room
    // for raised arms, and from side to side the reach of a dance with arms spread; filmed level from 5 units away.
    private const float FrameHeight = 2.55f;
    private const float FrameWidth = 2.2f;
    private const float Distance = 5f;
    private static readonly Vector3 CameraOffset = new(0f, 1.175f, -Distance);
    private static readonly Vector3 LookOffset = new(0f, 1.175f, 0f);

    private PreviewStages? stages;
    private int place = -1;
    private GameObject? stage;
    private UIPlayer? player;
    private Camera? film;
    private RawImage? screen;
    private int fittedSize;

    /// <summary>The model, made with the view so that layouts can wire it before the view wakes.</summary>
    public UIPlayer Player => player ?? Build();

    /// <summary>The skin the model wears now.</summary>
    public SkinId Skin => Player.GetComponent<SkinChanger>()?.CurrentSkin ?? SkinId.None;

    public SkinColorId ColorId => Player.SkinColorChanger?.GetSkinColorId() ?? SkinColorId.None;

    /// <summary>The model's world yaw, degrees.</summary>
    public float Yaw => Mathx.ToEuler(Player.Transform.Rotation).Y;

    public Transform Model => Player.Transform;

    public CharacterRig? Rig => Player.WholeBody;

    /// <summary>The camera filming the model (its texture is made when the view first shows).</summary>
    public Camera Film
    {
        get
        {
            _ = Player;
            return film!;
        }
    }

    /// <summary>The stage's place among the previews; -1 before the model is made and after the view is gone.</summary>
    public int Place => place;

    protected override void Awake() => _ = Player;

    protected override void OnEnable()
    {
        FitFilm();
        stage?.SetActive(true);
    }

    // A size set after the view woke (the view added outside a template) still takes effect.
    protected override void LateUpdate()
    {
        if (textureSize != fittedSize)
        {
            FitFilm();
        }
    }

    protected override void OnDisable()
    {
        if (stage is { IsAlive: true })
        {
            stage.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (stage is { IsAlive: true })
        {
            GameObject.Destroy(stage);
        }

        film?.TargetTexture?.Release();
        stage = null;
        if (place >= 0)
        {
            stages?.Free(place);
            place = -1;
        }
    }

    // The forms below predate the screens holding the model; they act on the model.
    public void RotateY(float yaw) => Player.RotateY(yaw);

    public void DoScale(Vector3 scale, float duration = 0.3f)
    {
        Player.moveDuration = duration;
        Player.DoScale(scale);
    }

    public void ChangeSkin(SkinId id) => Player.ChangeSkin(id);

    public void ChangeSkinColor(SkinColorId id) => Player.ChangeSkinColor(id);

    public void PlayAnimation(string state, float blend) => Player.PlayAnimation(state, blend);

    public void ChangeEmotion(EmotionId id) => Player.ChangeEmotion(id);

    public void Celebrate() => Player.Celebrate();

    private UIPlayer Build()
    {
        // Asleep until the view shows: a view that never shows never films.
        stage = new GameObject("PreviewStage_" + Name);
        stage.SetActive(false);
        GameObject.DontDestroyOnLoad(stage);
        stages = PreviewStages.Current;
        place = stages.Take(this, stage);
        var origin = PreviewStages.PositionOf(place);
        stage.Transform.Position = origin;

        var model = new GameObject("UIPlayer");
        model.Transform.SetParent(stage.Transform, false);
        model.Transform.Rotation = Mathx.Euler(0f, 180f, 0f);
        player = CharacterKit.Build<UIPlayer>(model, withBodyCollider: false, withRagdoll: false, controller: CharacterClips.CreateMenuController());
        player.idle = CharacterClips.Get(CharacterClips.Idle);
        player.pickUp = CharacterClips.Get(CharacterClips.PickUp);
        player.cheerSound = SoundBank.Shared.Get(SoundNames.Cheer);

        var camObject = new GameObject("PreviewCamera");
        camObject.Transform.SetParent(stage.Transform, false);
        camObject.Transform.LocalPosition = CameraOffset;
        camObject.Transform.LookAt(origin + LookOffset);
        film = camObject.AddComponent<Camera>();
        film.GateFit = GateFit.Vertical;
        film.NearClipPlane = 0.1f;
        film.FarClipPlane = PreviewStages.ViewDistance;
        film.ClearFlags = CameraClearFlags.SolidColor;
        film.BackgroundColor = new Color(0f, 0f, 0f, 0f);

        screen = GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();
        screen.RaycastTarget = false;
        return player;
    }

    /// <summary>Makes the film the rect's shape, so the model is never stretched; the model's height always fits.</summary>
    private void FitFilm()
    {
        if (film is null || screen is null)
        {
            return;
        }

        fittedSize = textureSize;
        var size = UiObjects.RectOf(GameObject).Size;
        var aspect = size.X > 1f && size.Y > 1f ? size.X / size.Y : 1f;
        var longSide = Math.Max(16, textureSize);
        var w = aspect >= 1f ? longSide : Math.Max(16, (int)MathF.Round(longSide * aspect));
        var h = aspect >= 1f ? Math.Max(16, (int)MathF.Round(longSide / aspect)) : longSide;
        if (film.TargetTexture is { IsReleased: false } old && old.Width == w && old.Height == h)
        {
            return;
        }

        // A narrow rect widens the view until the spread arms fit; the model is smaller there, never cut.
        var halfHeight = MathF.Max(FrameHeight, FrameWidth / aspect) * 0.5f;
        film.FieldOfView = 2f * MathF.Atan(halfHeight / Distance) * Mathx.Rad2Deg;
        film.TargetTexture?.Release();
        film.TargetTexture = new RenderTexture(w, h, RenderTextureFormat.ARGB32, "preview " + Name);
        screen.RenderTexture = film.TargetTexture;
    }
}
