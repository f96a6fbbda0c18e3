/*
 * Checks the content library's materials and the models built in code: their parts, lights,
 * materials and poses. Each test makes a new TestWorld; model tests build inside the Load
 * callback, which hands over the scene, and inspect the result after Load returns. Tests of poses
 * and of Ded Moroz's frozen look also run frames before they look. The ground's mesh is compared
 * with GroundModel.Height, so the two must change together.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Content;

public sealed class ModelTests
{
    /// <summary>
    /// Register comes first because the materials are then looked up by path in the runtime's
    /// resources. The mask must be invisible, and the fill must have an outline width above zero.
    /// </summary>
    [Fact]
    public void OutlineAndPaletteMaterialsAreRegisteredByPath()
    {
        var world = new TestWorld();
        ContentLibrary.Register(world.Runtime);
        var mask = world.Runtime.Resources.LoadMaterial("Materials/OutlineMask");
        var fill = world.Runtime.Resources.LoadMaterial("Materials/OutlineFill");
        Assert.NotNull(mask);
        Assert.NotNull(fill);
        Assert.True(mask!.IsInvisible);
        Assert.True(fill!.OutlineWidth > 0);
        foreach (var name in new[] { "Snow", "Wood", "Bark", "Pine", "RedCoat", "WhiteFur", "Stone", "LampGlow" })
            Assert.NotNull(world.Runtime.Resources.LoadMaterial($"Materials/{name}"));
    }

    /// <summary>
    /// An unknown name must neither throw nor give null: the caller gets mid grey, and the log line
    /// carries the name so that the missing material can be traced.
    /// </summary>
    [Fact]
    public void UnknownMaterialGivesGreyAndALogLine()
    {
        var world = new TestWorld();
        var m = ContentLibrary.Material(world.Runtime, "NoSuchThing");
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f), m.Color);
        Assert.Contains(world.Log.Recent, line => line.Contains("NoSuchThing"));
    }

    /// <summary>
    /// These names select an arm of the switch in the test below. Its default arm builds the
    /// ground, so a name added here without an arm of its own would silently test the ground again.
    /// </summary>
    public static TheoryData<string> Models => new() { "fir", "house", "fence", "lamp", "ded", "snowman", "stone", "snowball", "pie", "ground" };

    [Theory]
    [MemberData(nameof(Models))]
    public void EveryModelIsBuiltOfDrawablePartsUnderOneRoot(string model)
    {
        var world = new TestWorld();
        SceneObject root = null!;
        world.Load(scene => root = model switch
        {
            "fir" => FirTreeModel.Build(scene, Vector3.Zero),
            "house" => HouseModel.Build(scene, Vector3.Zero),
            "fence" => FenceModel.Build(scene, Vector3.Zero),
            "lamp" => StreetLampModel.Build(scene, Vector3.Zero),
            "ded" => DedMorozModel.Build(scene, Vector3.Zero),
            "snowman" => SnowmanModel.Build(scene, Vector3.Zero),
            "stone" => StoneModel.Build(scene, Vector3.Zero),
            "snowball" => SnowballModel.Build(scene, Vector3.Zero),
            "pie" => PieModel.Build(scene, Vector3.Zero),
            _ => GroundModel.Build(scene),
        });
        var renderers = root.GetAllInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            Assert.NotNull(r.Mesh);
            Assert.NotNull(r.Material);
            // Size must be above zero on all three axes, so a perfectly flat mesh fails.
            Assert.True(r.Mesh!.Size.X > 0 && r.Mesh.Size.Y > 0 && r.Mesh.Size.Z > 0);
        });
        // Looks at the scene's objects and not just the root's children, so a part that was
        // created without a parent is caught.
        Assert.All(world.Scene.Objects, o => Assert.True(IsUnder(o, root), $"{o.Name} is not under the model's root"));
    }

    /// <summary>
    /// Climbs the parents starting from the object itself, so the root counts as under itself. The
    /// answer is false once the chain ends without meeting the root.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    [Fact]
    public void StreetLampAndHouseCarryLights()
    {
        var world = new TestWorld();
        SceneObject lamp = null!, house = null!;
        world.Load(scene =>
        {
            lamp = StreetLampModel.Build(scene, Vector3.Zero);
            house = HouseModel.Build(scene, new Vector3(10, 0, 0));
        });
        Assert.NotNull(lamp.GetInChildren<PointLight>());
        Assert.NotNull(house.GetInChildren<PointLight>());
    }

    /// <summary>
    /// One limb whose X angle exceeds 10 in size is enough for a state to pass. The angles are read
    /// after each of 40 frames because a swing passes through rest, where a single reading could
    /// miss it.
    /// </summary>
    [Theory]
    [InlineData("walk")]
    [InlineData("run")]
    [InlineData("kick")]
    [InlineData("attack")]
    [InlineData("pirog")]
    public void PoseSwingsTheNamedLimbsOfDedMoroz(string state)
    {
        var world = new TestWorld();
        SceneObject ded = null!;
        world.Load(scene => ded = DedMorozModel.Build(scene, Vector3.Zero));
        var limbs = new[] { "ArmL", "ArmR", "LegL", "LegR" }.Select(n => ded.FindChild(n)!).ToArray();
        Assert.All(limbs, Assert.NotNull);
        ded.Get<AnimationController>()!.Play(state);
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            world.Frames(1);
            foreach (var limb in limbs)
                if (Math.Abs(Angles.ToEuler(limb.LocalRotation).X) > 10f) seen.Add(limb.Name);
        }
        Assert.NotEmpty(seen);
    }

    [Fact]
    public void IdleBarelyMovesTheArms()
    {
        var world = new TestWorld();
        SceneObject ded = null!;
        world.Load(scene => ded = DedMorozModel.Build(scene, Vector3.Zero));
        world.Frames(30);
        var armAngles = Angles.ToEuler(ded.FindChild("ArmL")!.LocalRotation);
        // Wrapping keeps a slight backward tilt small: an angle given as 358 becomes -2 and stays
        // within the limit of 5.
        Assert.True(Math.Abs(Angles.Wrap180(armAngles.X)) < 5f, $"arm at {armAngles}");
    }

    /// <summary>
    /// Comparing with warm and !warm checks presence and absence together: warm has the warm coat
    /// and no frozen coat, eye glint or breath, and cold is the reverse.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DedMorozIsFrozenWithColdEyesAndBreath_UntilFedAndWarmTheCoatsRedComesBack(bool warm)
    {
        var world = new TestWorld();
        SceneObject ded = null!;
        world.Load(scene => ded = DedMorozModel.Build(scene, Vector3.Zero, warm: warm));
        world.Frames(10);
        var materials = ded.GetAllInChildren<MeshRenderer>().Select(r => r.Material!.Name).ToHashSet();
        Assert.Equal(warm, materials.Contains(FrostMaterials.WarmCoat));
        Assert.Equal(!warm, materials.Contains(FrostMaterials.Coat));
        Assert.Equal(!warm, materials.Contains(FrostMaterials.EyeGlint));
        Assert.Equal(!warm, ded.GetInChildren<BreathSteam>() != null);
        // He reaches past his knees: the hand hangs lower than 1.1 m above the snow.
        Assert.True(ded.FindChild("Hand")!.Position.Y < 1.1f);
    }

    /// <summary>
    /// With 51 points a side, a ground 100 wide has 50 steps of 2. The point i = 40, j = 15
    /// therefore lies at x = 30, z = -20, and is stored row by row at 15 * 51 + 40 = 805.
    /// </summary>
    [Fact]
    public void GroundHeightFieldMatchesItsHeightFunction()
    {
        var world = new TestWorld();
        SceneObject ground = null!;
        world.Load(scene => ground = GroundModel.Build(scene, 100f, 51));
        var mesh = ground.Get<MeshRenderer>()!.Mesh!;
        Assert.Equal(PrimitiveKind.Terrain, mesh.Kind);
        Assert.Equal(51 * 51, mesh.Heights!.Length);
        // Grid point (i, j) lies at ((i/50 - 0.5) * 100, (j/50 - 0.5) * 100): row j along +Z.
        Assert.Equal(GroundModel.Height(30f, -20f), mesh.Heights[15 * 51 + 40], 4);
    }
}
