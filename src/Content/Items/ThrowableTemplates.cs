using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Items;

/// <summary>
/// The templates thrown copies are made from: a physical body with a hit collider on the tagged root
/// (what the chaser's trigger sees and switches off), an untagged resting collider on a child so the
/// copy still lies on the snow after a hit, the item's model, its identifier and its thud.
/// </summary>
internal static class ThrowableTemplates
{
    public static Template Create(ItemKind kind, SoundClip thud)
    {
        float radius = MathF.Max(0.06f, MathF.Max(kind.Size.X, MathF.Max(kind.Size.Y, kind.Size.Z)) / 2f);
        return new Template("thrown " + kind.Name, scene =>
        {
            var copy = scene.Create("Thrown " + kind.Name);
            copy.Tag = kind.ThrownTag;
            var body = copy.Add<RigidBody>();
            body.Mass = kind.Mass;
            body.Drag = 0.05f;
            var hit = copy.Add<SphereCollider>();
            hit.Radius = radius;
            copy.Add<predmetId>().id_predmet = kind.Index;

            var rest = scene.Create("Rest", copy);
            var restCollider = rest.Add<SphereCollider>();
            restCollider.Radius = radius * 0.95f;

            ItemModels.Build(scene, kind, copy);

            var sound = copy.Add<SoundSource>();
            sound.Clip = thud;
            sound.MaxDistance = 30f;
            var flight = copy.Add<ThrownItem>();
            flight.hitCollider = hit;
            flight.restCollider = restCollider;
            flight.thud = sound;
            return copy;
        });
    }
}
