using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// How Ded Moroz is first seen from the gate: his still figure stands in front of the crossing's lamp,
/// whose light hangs in the fog behind and above him in a shaft and a pool on the snow, so his tall
/// hunched shape is black against it; his eyes are two cold points that outshine the fog, and his
/// breath steams pale in the lamplight. The first time he comes into the player's view, a low sting.
/// </summary>
internal static class FirstSight
{
    /// <summary>Lights the far figure's stage: the lamp at <paramref name="lamp"/> (its foot) stands behind him.</summary>
    public static void Stage(Scene scene, SceneObject figure, Vector3 lamp)
    {
        var runtime = scene.Runtime;
        FrostMaterials.Ensure(runtime);
        var haze = ContentLibrary.Material(runtime, FrostMaterials.LampHaze);
        var core = ContentLibrary.Material(runtime, FrostMaterials.LampHazeCore);
        // Kept in the village, not on the figure: the lamp still lights the fog when he has gone.
        var stage = scene.Create("First sight stage");
        stage.Position = lamp;
        const float lantern = 3.7f;
        // The shaft: nested cones from the lantern down to the snow, faint at the rim and brighter inside,
        // and the glow round the lantern, nested the same way; the snow under it lit.
        float[] shaft = { 2.6f, 1.8f, 1.05f };
        for (int i = 0; i < shaft.Length; i++)
            Piece(stage, $"Lamp shaft {i}", Smooth(PrimitiveMeshes.Cone(28), new Vector3(shaft[i] * 2f, lantern, shaft[i] * 2f)),
                new Vector3(0, lantern / 2f + 0.04f, 0), i == shaft.Length - 1 ? core : haze);
        float[] halo = { 1.7f, 1.05f, 0.55f };
        for (int i = 0; i < halo.Length; i++)
            Piece(stage, $"Lamp halo {i}", Smooth(PrimitiveMeshes.Sphere(12, 24), new Vector3(halo[i] * 2f, halo[i] * 1.7f, halo[i] * 2f)),
                new Vector3(0, lantern, 0), i == halo.Length - 1 ? core : haze);

        DedMorozModel.ColdEyes(figure);
        // His breath, lit by the lamp behind him.
        var litBreath = ContentLibrary.Material(runtime, FrostMaterials.LitBreath);
        foreach (var part in figure.SelfAndDescendants())
            if (part.Name.StartsWith("Puff", StringComparison.Ordinal) && part.Get<MeshRenderer>() is { } puff)
            {
                puff.Material = litBreath;
                puff.CastsShadow = false;
            }
    }

    /// <summary>The sting the first time one of his figures comes into the player's view, with its caption.</summary>
    public static FirstSightSting Sting(Scene scene, params SceneObject[] figures)
    {
        var holder = scene.Create("First sight");
        var source = holder.Add<SoundSource>();
        source.Clip = StorySounds.Get(scene.Runtime, SoundLibrary.FirstSightSting);
        source.Is2D = true;
        var caption = holder.Add<SoundCaption>();
        caption.source = source;
        caption.key = SoundCaptions.FirstSight;
        var sting = holder.Add<FirstSightSting>();
        sting.sting = source;
        sting.figures.AddRange(figures);
        return sting;
    }

    /// <summary>A unit primitive scaled to size as a mesh of its own, which keeps its full roundness at any distance.</summary>
    private static MeshData Smooth(MeshData unit, Vector3 size)
    {
        for (int i = 0; i < unit.VertexCount; i++) unit.Positions[i] *= size;
        unit.RecalculateNormals();
        return unit;
    }

    private static void Piece(SceneObject stage, string name, MeshData mesh, Vector3 at, Material material)
    {
        var o = stage.Scene.Create(name, stage);
        o.LocalPosition = at;
        var r = o.Add<MeshRenderer>();
        r.Mesh = new MeshShape(name, mesh);
        r.Material = material;
        r.CastsShadow = false;
    }
}
