/*
 * Checks the painted avatar sprites of the skins: distinct faces, a white colour layer, reuse of
 * sprites and the fallback for unknown keys. Comparisons go through the raw pixels, since two
 * different sprite objects may hold the same picture.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Screens.Common;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.Custom;

[Collection(GameCollection.Name)]
public sealed class SkinAvatarsTests
{
    private static byte[] Pixels(Sprite s) => s.Texture is Texture2D t ? t.Pixels : throw new InvalidOperationException("not a painted texture");

    [Fact]
    public void Every_skin_of_the_table_has_its_own_face_over_a_white_colour_layer()
    {
        using var game = new HeadlessGame();
        var faces = new List<byte[]>();
        foreach (var skin in Skins.GetResourceDataList())
        {
            var colour = SkinAvatars.Get(skin.colorLayerAvatar);
            var tex = (Texture2D)colour.Texture;
            // The centre pixel stands for the head. It has to be white because tinting multiplies:
            // white takes on the slot's colour exactly, and a darker pixel would dull it.
            var centre = tex.GetPixel(tex.Width / 2, tex.Height / 2);
            Assert.True(centre.a > 0.99f && centre.r > 0.99f && centre.g > 0.99f && centre.b > 0.99f, $"{skin.id}: the colour layer is white where the head is");
            var face = Pixels(SkinAvatars.Get(skin.baseLayerAvatar));
            // A face is compared with those of the skins before it, so by the end each pair has
            // been compared once.
            Assert.DoesNotContain(faces, f => f.AsSpan().SequenceEqual(face));
            faces.Add(face);
        }

        Assert.Same(SkinAvatars.Get(Skins.GetResourceDataList()[0].baseLayerAvatar), SkinAvatars.Get(Skins.GetResourceDataList()[0].baseLayerAvatar));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData("avatar_pirate_base")]
    [InlineData("")]
    [InlineData("face_clown")]
    public void An_unknown_avatar_key_logs_once_and_paints_the_plain_character(string key)
    {
        using var game = new HeadlessGame();
        var plain = Pixels(SkinAvatars.Get("avatar_default_base"));
        Assert.Equal(plain, Pixels(SkinAvatars.Get(key)));
        // The key is asked for a second time, yet Assert.Single accepts just one matching problem
        // line.
        SkinAvatars.Get(key);
        Assert.Single(game.Problems, p => p.Text.Contains($"Avatar key '{key}'", StringComparison.Ordinal));
    }
}
