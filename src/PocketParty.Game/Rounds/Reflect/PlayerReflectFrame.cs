using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Rounds.Reflect;

/// <summary>One climber's window: the camera's picture, or the game's logo when the frame has no climber.</summary>
public sealed class PlayerReflectFrame : Behaviour
{
    public RectTransform? thisRectTransform;
    public RawImage? thisImage;
    public GameObject? emptyFrame;
    public Material? mat;

    public void Init(Material? m)
    {
        mat = m;
        RefreshMaterial();
        emptyFrame?.SetActive(false);
    }

    public void RefreshMaterial() => ReflectImage.Apply(thisImage, mat);

    public void ShowLogo() => emptyFrame?.SetActive(true);
}
