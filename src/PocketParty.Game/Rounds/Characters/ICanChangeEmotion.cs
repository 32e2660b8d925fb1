using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>Shows a face on a character.</summary>
public interface ICanChangeEmotion
{
    void ChangeEmotion(GameObject? _faceMeshFilter, MeshRenderer? _faceMeshRender, EmotionId _id);
}
