using PocketParty.Engine.Animation;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// A character shown inside a UI rect: a rig on a stage far below the world, filmed by its own camera into a
/// render texture that the raw image on this object shows. Screens turn it by yaw, scale it, dress it in a skin
/// and a colour and play a clip on it. The stage lives as long as the preview.
/// </summary>
public sealed class PreviewModel : Behaviour
{
    private static int stageCount;

    // Cosmetic picks draw from their own generator so that menus never shift the game's seeded sequence.
    private static readonly Random Looks = new(7);

    public int textureSize = 512;
    public string idleState = "idle";

    private GameObject? stage;
    private GameObject? model;
    private CharacterRig? rig;
    private BasePlayer? body;
    private Camera? film;
    private SkinId skin;
    private SkinColorId color;

    /// <summary>The skin the model wears now.</summary>
    public SkinId Skin => skin;

    public SkinColorId ColorId => color;

    /// <summary>The model's yaw, degrees, as last set.</summary>
    public float Yaw => model is null ? 180f : Mathx.ToEuler(model.Transform.Rotation).Y;

    public Transform? Model => model?.Transform;

    public CharacterRig? Rig => rig;

    /// <summary>The character itself, for faces and celebrations.</summary>
    public BasePlayer? Player => body;

    protected override void Awake()
    {
        // Each preview films its own stage, spaced apart so two previews never see each other's model.
        var offset = new Vector3(200f * ++stageCount, -1000f, 0f);
        stage = new GameObject("PreviewStage_" + Name);
        GameObject.DontDestroyOnLoad(stage);
        stage.Transform.Position = offset;

        model = new GameObject("PreviewModel");
        model.Transform.SetParent(stage.Transform, false);
        model.Transform.Rotation = Mathx.Euler(0f, 180f, 0f);
        body = CharacterKit.Build<BasePlayer>(model, withBodyCollider: false, withRagdoll: false);
        rig = body.WholeBody;

        var camObject = new GameObject("PreviewCamera");
        camObject.Transform.SetParent(stage.Transform, false);
        camObject.Transform.LocalPosition = new Vector3(0f, 1.05f, -4.2f);
        camObject.Transform.LookAt(offset + new Vector3(0f, 0.8f, 0f));
        film = camObject.AddComponent<Camera>();
        film.FieldOfView = 32f;
        film.ClearFlags = CameraClearFlags.SolidColor;
        film.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        film.TargetTexture = new RenderTexture(textureSize, textureSize, RenderTextureFormat.ARGB32, "preview " + Name);

        var raw = GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();
        raw.RenderTexture = film.TargetTexture;
        raw.RaycastTarget = false;
        PlayAnimation(idleState, 0f);
    }

    protected override void OnEnable()
    {
        stage?.SetActive(true);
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
    }

    /// <summary>Sets the model's yaw at once, keeping its pitch and roll.</summary>
    public void RotateY(float yaw)
    {
        if (model is null)
        {
            return;
        }

        var e = Mathx.ToEuler(model.Transform.Rotation);
        model.Transform.Rotation = Mathx.Euler(e.X, yaw, e.Z);
    }

    /// <summary>Eases the model to a scale.</summary>
    public void DoScale(Vector3 scale, float duration = 0.3f)
    {
        if (model is null)
        {
            return;
        }

        Tween.Kill(model.Transform);
        model.Transform.TweenScale(scale, duration).SetUpdate(true);
    }

    public void ChangeSkin(SkinId id)
    {
        skin = id;
        body?.ChangeSkin(id);

        // Until the character skins bring their own parts, the preview tells skins apart by headwear.
        if (SkinChanger.Wardrobe is null && rig is not null)
        {
            SkinLook.Apply(rig, id);
        }
    }

    public void ChangeSkinColor(SkinColorId id)
    {
        color = id;
        body?.ChangeSkinColor(id);
    }

    public void PlayAnimation(string state, float blend)
    {
        if (body is null)
        {
            return;
        }

        if (blend > 0f)
        {
            body.PlayAnimation(state, blend);
        }
        else
        {
            body.CharacterAnimator?.BlendAnimation(state, 0f);
        }
    }

    public void ChangeEmotion(EmotionId id) => body?.ChangeEmotion(id);

    /// <summary>A winner's cheer: one of the happy clips, picked at random.</summary>
    public void Celebrate()
    {
        PlayAnimation(Looks.Next(2) == 0 ? "dance" : "victory", 0.2f);
        SoundSystem.Instance?.PlaySoundOneShot(SoundBank.Shared.Get(SoundNames.Cheer));
    }
}
