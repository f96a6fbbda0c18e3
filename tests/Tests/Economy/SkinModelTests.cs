/*
 * Checks that the skins can be told apart, first as catalogue data and then as built models. The
 * test compares the looks pair by pair, then builds the figure and the arms for each skin in one
 * scene and looks for that skin's coat material on both.
 */
using HungryFrost.Content;
using HungryFrost.Content.Skins;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Economy;

public class SkinModelTests
{
    [Fact]
    public void Every_skin_looks_clearly_different_on_the_figure_and_on_the_arms()
    {
        Assert.True(SkinCatalog.Count >= 5);
        Assert.Equal(0, SkinCatalog.Looks[0].Price);
        var looks = SkinCatalog.Looks;
        // The inner loop starts at a + 1, so each pair is compared once and no skin with itself.
        for (int a = 0; a < looks.Length; a++)
            for (int b = a + 1; b < looks.Length; b++)
            {
                Assert.NotEqual(looks[a].Coat, looks[b].Coat);
                // Besides the coat colour, one further difference is enough: two skins with the
                // same hat and pattern pass if their scarves differ.
                Assert.True(looks[a].Hat != looks[b].Hat || looks[a].Pattern != looks[b].Pattern ||
                            looks[a].Scarf != looks[b].Scarf || looks[a].HatColour != looks[b].HatColour, $"skins {a} and {b} look alike");
            }
        Assert.Contains(looks, l => l.Pattern == CoatPattern.Stripes);
        Assert.Contains(looks, l => l.Pattern == CoatPattern.Dots);
        Assert.Contains(looks, l => l.Scarf != null);
        Assert.True(looks.Select(l => l.Hat).Distinct().Count() >= 3);

        var world = new TestWorld();
        world.Load(scene =>
        {
            var stand = scene.Create("Stand");
            var camera = scene.Create("Camera");
            var arms = FirstPersonArms.Build(scene, camera);
            Assert.Equal(looks.Length, arms.skins.Length);
            for (int skin = 0; skin < looks.Length; skin++)
            {
                var figure = SkinFigureModel.Build(scene, skin, stand);
                var coat = ContentLibrary.Material(scene.Runtime, SkinMaterials.Path(scene.Runtime, skin, SkinPart.Coat));
                Assert.Equal(looks[skin].Coat, coat.Color);
                Assert.Contains(figure.GetAllInChildren<MeshRenderer>(), r => r.Material == coat);
                Assert.Contains(arms.skins[skin]!.GetAllInChildren<MeshRenderer>(), r => r.Material == coat);
                Assert.NotNull(figure.FindChild("Body")!.FindChild("Head"));
            }
        });
        // Covers the parts whose materials are not compared above, as only the coat is.
        Assert.DoesNotContain(world.Log.Recent, l => l.Contains("No material"));
    }
}
