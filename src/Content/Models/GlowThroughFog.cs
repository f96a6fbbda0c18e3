using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Cold eyes that read through the fog from far off, where the fog swallows the body they are in: far
/// from the one looking, the glow is drawn nearer to the eye along its line of sight and shrunk by as
/// much, so it stands exactly over the eyes' own place but deeper out of the fog, and it burns brighter
/// and swells a little. Near, it sits in its place at the glint it has close by. The glow is this object's parts; they
/// go with its place: hidden when it is.
/// </summary>
public sealed class GlowThroughFog : Behaviour
{
    /// <summary>Within this many metres the glow is where it belongs.</summary>
    public const float NearDistance = 12f;
    /// <summary>The most metres it is drawn nearer.</summary>
    public const float MostPull = 8f;

    /// <summary>The eyes' own place (an empty part of the head).</summary>
    public SceneObject? anchor;
    /// <summary>The share of its materials' emission it keeps near (all of it from <see cref="NearDistance"/> plus twenty metres on).</summary>
    public float nearShare = 0.15f;
    /// <summary>How much larger than its place it is drawn far off (at <see cref="NearDistance"/> plus twenty metres and beyond).</summary>
    public float farGrowth = 0.7f;

    private readonly List<(Material Own, Rgba Emission)> materials = new();

    public override void FirstFrame()
    {
        foreach (var part in Owner.SelfAndDescendants())
            if (part.Get<MeshRenderer>() is { Material: { } shared } r)
            {
                var own = new Material(shared.Name + " (own)", shared.Color, shared.Emission) { Lit = shared.Lit };
                materials.Add((own, shared.Emission));
                r.Material = own;
            }
        Place();
    }

    public override void Frame() => Place();

    private void Place()
    {
        if (anchor == null) return;
        bool there = !anchor.Gone() && anchor.Shown;
        foreach (var part in Owner.Children)
            if (part.SelfShown != there)
            {
                if (there) part.Show();
                else part.Hide();
            }
        if (!there) return;
        var target = anchor.Position;
        var view = Scene.System<InterfaceSystem>()?.Camera;
        float distance = view != null ? Vector3.Distance(view.Owner.Position, target) : 0f;
        float pull = Math.Clamp((distance - NearDistance) * 0.5f, 0f, MostPull);
        float keep = distance > 0.01f ? (distance - pull) / distance : 1f;
        Owner.Position = view != null ? Vector3.Lerp(view.Owner.Position, target, keep) : target;
        Owner.Rotation = anchor.Rotation;
        float far = Math.Clamp((distance - NearDistance) / 20f, 0f, 1f);
        // Far off it also swells a little, so the two points stay two points of a pixel or more.
        Owner.LocalScale = anchor.WorldScale * (keep * (1f + farGrowth * far));
        float share = nearShare + (1f - nearShare) * far;
        foreach (var (own, emission) in materials) own.Emission = emission with { A = emission.A * share };
    }
}
