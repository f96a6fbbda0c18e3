using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>How Ded Moroz is first seen from the gate, and his face at the scare.</summary>
public class FirstSightPlayTests
{
    private static CameraView EyeOf(PlayDriver play) => play.PlayerRoot.GetInChildren<CameraView>()!;

    private static float DegreesOff(CameraView eye, Vector3 point) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(point - eye.Owner.Position), eye.Owner.Forward), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void From_the_gate_he_stands_in_view_against_the_lamps_light_his_eyes_outshine_the_fog_and_the_sting_comes_once()
    {
        using var play = new PlayDriver(difficulty: 2);
        var eye = EyeOf(play);
        var far = play.Named("DedMorozFar");
        var sting = play.Named("First sight").Get<SoundSource>()!;
        var head = far.FindChild("Head")!.Position;

        // Standing at the gate, looking up the street: he is in the middle of the view, some 30-40 m off.
        Assert.True(far.Shown);
        float distance = Vector3.Distance(eye.Owner.Position, head);
        Assert.InRange(distance, 28f, 40f);
        Assert.True(DegreesOff(eye, head) < eye.FieldOfView / 3f, $"he is {DegreesOff(eye, head):0}° off the middle of the view");

        // Behind him from the gate, the lamp's light hangs in the fog: he stands black against it.
        var shaft = play.Named("Lamp shaft 0");
        var halo = play.Named("Lamp halo 0");
        Assert.True(Vector3.Distance(eye.Owner.Position, shaft.Position) > distance, "the lamp's light is not behind him");
        Assert.True(DegreesOff(eye, shaft.Position) - DegreesOff(eye, head) < 4f, "the lamp's light is not where he stands");
        Assert.True(ContentLibrary.Material(play.Runtime, FrostMaterials.LampHaze).Emission.A > 1f);
        Assert.True(halo.Shown);

        // His eyes: drawn nearer the eye, over their own place, brighter than a full glow; the body stays in the fog.
        var glows = play.Scene.Objects.Select(o => o.Get<GlowThroughFog>()).Where(g => g?.anchor != null && far.SelfAndDescendants().Contains(g.anchor)).ToList();
        Assert.Equal(2, glows.Count);
        foreach (var glow in glows)
        {
            var place = glow!.anchor!.Position;
            var drawn = glow.Owner.Position;
            Assert.True(Vector3.Distance(eye.Owner.Position, drawn) < Vector3.Distance(eye.Owner.Position, place) - 4f, "the eyes are not drawn out of the fog");
            Assert.True(Vector3.Dot(Vector3.Normalize(drawn - eye.Owner.Position), Vector3.Normalize(place - eye.Owner.Position)) > 0.99999f, "the eyes left their place");
            Assert.True(glow.Owner.GetInChildren<MeshRenderer>()!.Material!.Emission.A > 3f);
        }

        // The sting waits for the first second, then comes once, and only once however often he is seen.
        Assert.Equal(0, sting.PlayCount);
        play.Seconds(2f);
        Assert.Equal(1, sting.PlayCount);
        for (int i = 0; i < 20; i++) play.MoveMouse(new Vector2(40f, 0f));
        play.Seconds(1f);
        for (int i = 0; i < 20; i++) play.MoveMouse(new Vector2(-40f, 0f));
        play.Seconds(2f);
        Assert.Equal(1, sting.PlayCount);
    }

    [Fact]
    public void His_close_up_face_shows_only_while_the_scare_is_up()
    {
        using var play = new PlayDriver(difficulty: 2);
        var face = play.Named("Close-up face");
        var plainSkull = play.Chaser.Owner.FindChild("Skull")!;
        var scare = play.Named("Screamer");
        Assert.False(face.Shown);
        Assert.True(plainSkull.Shown);

        play.Hold(Key.W);
        play.Until(() => play.Body.Position.Z > -29f, 5f, "the player walks through the start");
        play.Release(Key.W);
        play.Until(() => scare.Shown, 60f, "he catches the standing player");
        play.Frames(2);
        Assert.True(face.Shown, "no close-up face at the scare");
        Assert.False(plainSkull.Shown);
        Assert.True(play.Named("Face light").Get<PointLight>()!.Intensity > 1f);

        play.Until(() => !scare.Shown, 2f, "the scare gives way to a death scene");
        play.Frames(2);
        Assert.False(face.Shown);
        Assert.True(plainSkull.Shown, "the death scene shows him without his plain face");
    }
}
