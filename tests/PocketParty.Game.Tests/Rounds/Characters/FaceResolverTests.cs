/*
 * Checks how ChangeEmotion turns a record of the Emotions table into a mesh and a material on the
 * character's face renderer. Where a test needs a broken or missing record, it edits the table in
 * place before the emotion is changed. It then reads the renderer for the result and the game's
 * log for the warnings. A bad key or a missing record must still leave a visible face, the default
 * one.
 */
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Characters;

[Collection(GameCollection.Name)]
public sealed class FaceResolverTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private BasePlayer Character()
    {
        var c = CharacterKit.Build<BasePlayer>(new GameObject("Character"));
        game.RunFrames(1);
        return c;
    }

    /// <summary>
    /// Matches the exact wording of the warning, with a null key written as (none):
    /// Warnings("mesh", null) looks for Face mesh "(none)". A change to the log text must be made
    /// here too.
    /// </summary>
    private int Warnings(string what, string? key) =>
        game.Logs.AtLeast(LogLevel.Warning).Count(e => e.Text.Contains($"Face {what} \"{key ?? "(none)"}\"", StringComparison.Ordinal));

    [Fact]
    public void Every_face_of_the_table_draws_its_own_face_on_the_quad()
    {
        var c = Character();
        var seen = new HashSet<Material>();
        foreach (var record in Emotions.GetResourceDataList())
        {
            // The mesh comes from the record, not from the template.
            c.faceMeshRenderer!.Mesh = PrimitiveMeshes.Cube;
            c.ChangeEmotion(record.id);
            var face = c.faceMeshRenderer!;
            Assert.True(face.Enabled);
            Assert.Same(PrimitiveMeshes.Quad, face.Mesh);
            Assert.Same(CodeFaces.Get(record.id), face.SharedMaterial);
            // Add returns false for a material seen before, so two records that share a drawing
            // fail here.
            Assert.True(seen.Add(face.SharedMaterial!), $"{record.id} has a face of its own");
        }

        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The first four material keys are a misspelling, a wrong case, a number and a list of names.
    /// Enum.TryParse accepts numbers and comma lists, so a lookup built on it alone would let those
    /// through. The last two rows break the mesh only, then both keys.
    /// </summary>
    [Theory]
    [InlineData("face_vicotry", "face_quad", true, false)]
    [InlineData("face_Victory", "face_quad", true, false)]
    [InlineData("face_8", "face_quad", true, false)]
    [InlineData("face_default,lose", "face_quad", true, false)]
    [InlineData("face_victory", "face_cube", false, true)]
    [InlineData(null, null, true, true)]
    public void A_broken_drawing_key_logs_once_and_draws_the_default_face(string? mat, string? mesh, bool materialBroken, bool meshBroken)
    {
        var record = Emotions.GetResourceData(EmotionId.Victory)!;
        record.mat = mat!;
        record.mesh = mesh!;
        var a = Character();
        var b = Character();
        // Starting from a cube shows that the quad is really set, even when the mesh key is
        // broken.
        a.faceMeshRenderer!.Mesh = b.faceMeshRenderer!.Mesh = PrimitiveMeshes.Cube;

        a.ChangeEmotion(EmotionId.Victory);
        b.ChangeEmotion(EmotionId.Victory);
        // Two characters make three changes in all, but each broken key may be logged only once,
        // so the memory of it cannot belong to one character.
        a.ChangeEmotion(EmotionId.Victory);
        foreach (var face in new[] { a.faceMeshRenderer!, b.faceMeshRenderer! })
        {
            Assert.True(face.Enabled);
            Assert.Same(PrimitiveMeshes.Quad, face.Mesh);
            Assert.Same(CodeFaces.Get(materialBroken ? EmotionId.Default : EmotionId.Victory), face.SharedMaterial);
        }

        Assert.Equal(materialBroken ? 1 : 0, Warnings("material", mat));
        Assert.Equal(meshBroken ? 1 : 0, Warnings("mesh", mesh));

        // One bad record leaves the other faces alone.
        a.ChangeEmotion(EmotionId.Lose);
        Assert.Same(CodeFaces.Get(EmotionId.Lose), a.faceMeshRenderer!.SharedMaterial);
    }

    [Fact]
    public void No_emotion_shows_the_sculpted_face_and_a_face_missing_from_the_table_shows_the_default()
    {
        var c = Character();
        // Showing Stun first means that None has to undo a face, not just leave the starting state
        // alone.
        c.ChangeEmotion(EmotionId.Stun);
        c.ChangeEmotion(EmotionId.None);
        Assert.False(c.faceMeshRenderer!.Enabled);
        Assert.True(c.WholeBody!.Face.Find("DefaultFace")!.GameObject.ActiveSelf);
        Assert.Empty(game.Problems);

        // The list returned is the table itself, so removing the record here makes the next lookup
        // fail.
        Emotions.GetResourceDataList().RemoveAll(r => r.id == EmotionId.Tired);
        c.ChangeEmotion(EmotionId.Tired);
        Assert.True(c.faceMeshRenderer.Enabled);
        Assert.Same(CodeFaces.Get(EmotionId.Default), c.faceMeshRenderer.SharedMaterial);
        Assert.True(game.Logs.Contains("Emotions has no record for Tired"));
        // The requested emotion is kept even though the default face is drawn in its place.
        Assert.Equal(EmotionId.Tired, c.GetComponent<EmotionChanger>()!.CurrentEmotion);
    }
}
