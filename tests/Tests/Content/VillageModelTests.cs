/*
 * Builds each village model by itself at the origin of an empty world and checks that it can be
 * drawn. Models supplies the names, and the theory's switch turns each name into a call to the
 * matching builder. The checks then look at the finished object's mesh renderers and at the
 * world's log.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Content;

public sealed class VillageModelTests
{
    public static TheoryData<string> Models => new()
    {
        "ghost", "stove", "dancer", "bonfire", "barn", "cross", "headstone", "dead tree", "bush", "dropping", "crow",
        "carrot crate", "brushwood", "pickle barrel",
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_creature_and_thing_is_built_of_drawable_parts_with_known_materials(string model)
    {
        var world = new TestWorld();
        SceneObject root = null!;
        // A name added to Models needs its own arm here, because the last arm takes any name not
        // listed above it and builds the barrel.
        world.Load(scene => root = model switch
        {
            "ghost" => GhostModel.Build(scene, Vector3.Zero),
            "stove" => StoveModel.Build(scene, Vector3.Zero),
            "dancer" => DancerModel.Build(scene, Vector3.Zero),
            "bonfire" => BonfireModel.Build(scene, Vector3.Zero),
            "barn" => BarnModel.Build(scene, Vector3.Zero, 0f, 6f, 8f),
            "cross" => GraveModel.Cross(scene, Vector3.Zero, 0f, 5f),
            "headstone" => GraveModel.Headstone(scene, Vector3.Zero, 0f),
            "dead tree" => GraveModel.DeadTree(scene, Vector3.Zero, 0f),
            "bush" => BushModel.Build(scene, Vector3.Zero),
            "dropping" => DroppingModel.Build(scene, Vector3.Zero),
            "crow" => CrowModel.Build(scene, Vector3.Zero),
            "carrot crate" => SupplyModels.CarrotCrate(scene, Vector3.Zero, 0f),
            "brushwood" => SupplyModels.Brushwood(scene, Vector3.Zero, 0f),
            _ => SupplyModels.PickleBarrel(scene, Vector3.Zero),
        });
        var renderers = root.GetAllInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // A size above zero is required on all three axes, so a perfectly flat mesh fails, as does
        // a renderer without a mesh.
        Assert.All(renderers, r => Assert.True(r.Mesh!.Size.X > 0 && r.Mesh.Size.Y > 0 && r.Mesh.Size.Z > 0));
        // Materials are checked through the log: a message containing "No material" fails the
        // model.
        Assert.DoesNotContain(world.Log.Recent, l => l.Contains("No material"));
    }
}
