using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Shows a face: the face renderer takes the material of the emotion from <see cref="Faces"/>, and the rig's
/// plain sculpted eyes are hidden once a drawn face is on.
/// </summary>
public sealed class EmotionChanger : Behaviour, ICanChangeEmotion
{
    /// <summary>The face set by emotion; the code-drawn set unless a richer one is plugged in.</summary>
    public static Func<EmotionId, Material?> Faces { get; set; } = CodeFaces.Get;

    public EmotionId CurrentEmotion { get; private set; }

    public void ChangeEmotion(GameObject? _faceMeshFilter, MeshRenderer? _faceMeshRender, EmotionId _id)
    {
        CurrentEmotion = _id;
        if (_faceMeshRender is not { IsAlive: true })
        {
            return;
        }

        var material = Faces(_id);
        _faceMeshRender.Enabled = material is not null;
        if (material is not null)
        {
            _faceMeshRender.SharedMaterial = material;
        }

        var sculpted = GetComponent<CharacterRig>()?.Face.Find(CharacterModel.FacePart);
        sculpted?.GameObject.SetActive(material is null);
    }
}
