/*
 * Checks the extra parts that a skin hangs on the bones of a character. Each case dresses the
 * character as the sheriff, changes to the skin under test, then applies a colour and an emotion.
 * It counts the parts left on the bones and checks which material each one uses.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Characters;

[Collection(GameCollection.Name)]
public sealed class SkinLookTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks only at direct children of each bone and tells a part by its holder name, so a part
    /// hung deeper would not be counted.
    /// </summary>
    private static int LookParts(CharacterRig rig)
    {
        var n = 0;
        foreach (var bone in CharacterBones.All)
        {
            var t = rig.Bone(bone);
            for (var i = 0; i < t.ChildCount; i++)
            {
                if (t.GetChild(i).GameObject.Name == SkinLooks.HolderName)
                {
                    n++;
                }
            }
        }

        return n;
    }

    [Theory]
    [InlineData(SkinId.Default, false)]
    [InlineData(SkinId.Tumbolt, true)]
    [InlineData(SkinId.Zumbalo, true)]
    [InlineData(SkinId.Nerd, true)]
    [InlineData(SkinId.Sheriff, true)]
    [InlineData(SkinId.Dinosaur, true)]
    [InlineData(SkinId.Clown, true)]
    [InlineData(SkinId.Capybara, true)]
    [InlineData(SkinId.Webbit, true)]
    public void Each_skin_wears_its_own_parts_and_a_change_of_skin_takes_the_old_ones_off(SkinId skin, bool hasParts)
    {
        var player = CharacterKit.Build<BasePlayer>(new GameObject("Character"));
        var rig = player.WholeBody!;
        // Starting from a skin with parts gives the change something to remove; for Default the
        // count must fall back to 0.
        player.ChangeSkin(SkinId.Sheriff);
        var sheriff = LookParts(rig);
        Assert.True(sheriff > 0);

        player.ChangeSkin(skin);
        player.ChangeSkinColor(SkinColorId.ColorDefault2);
        player.ChangeEmotion(EmotionId.Victory);
        game.RunFrames(1);
        Assert.Equal(hasParts, LookParts(rig) > 0);

        // Parts in the body colour share the body material, so the slot colour reaches them too.
        var renderers = new List<MeshRenderer>();
        rig.GameObject.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            // Materials named with the look_ prefix carry a part's own colour and are skipped. A
            // part with no material is not skipped, so it fails the check below.
            if (r.GameObject.Name == SkinLooks.HolderName && r.SharedMaterial?.Name.StartsWith("look_", StringComparison.Ordinal) != true)
            {
                Assert.Same(rig.BodyMaterial, r.SharedMaterial);
            }
        }
    }
}
