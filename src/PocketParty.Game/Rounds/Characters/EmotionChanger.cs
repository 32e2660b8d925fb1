using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Shows a face from the face table: the face takes the record's mesh and material (drawing keys resolved by
/// <see cref="FaceResolver"/>), and the rig's plain sculpted eyes are hidden while a drawn face is on.
/// </summary>
public sealed class EmotionChanger : Behaviour, ICanChangeEmotion
{
    public EmotionId CurrentEmotion { get; private set; }

    public void ChangeEmotion(GameObject? _faceMeshFilter, MeshRenderer? _faceMeshRender, EmotionId _id)
    {
        CurrentEmotion = _id;
        if (_faceMeshRender is not { IsAlive: true })
        {
            return;
        }

        // No emotion means the plain sculpted face; a missing record is logged by the table and shows the default.
        var record = _id == EmotionId.None ? null : Emotions.GetResourceData(_id) ?? Emotions.GetResourceData(EmotionId.Default);
        var drawn = record is not null;
        if (record is not null)
        {
            var faces = FaceResolver.Current;
            var filter = _faceMeshFilter is { IsAlive: true } ? _faceMeshFilter.GetComponent<MeshRenderer>() ?? _faceMeshRender : _faceMeshRender;
            filter.Mesh = faces.Mesh(record.mesh);
            _faceMeshRender.SharedMaterial = faces.Material(record.mat);
        }

        _faceMeshRender.Enabled = drawn;
        var sculpted = GetComponent<CharacterRig>()?.Face.Find(CharacterModel.FacePart);
        sculpted?.GameObject.SetActive(!drawn);
    }
}
