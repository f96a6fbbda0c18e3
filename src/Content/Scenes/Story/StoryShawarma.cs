using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// The shawarma stand by the crossing: its model with a solid body, the front the ray meets (off for
/// good after the sale), the seller's lines and subtitles, the price on the counter, the marker over
/// it and the light under its awning.
/// </summary>
internal static class StoryShawarma
{
    public static shawInteract Build(Scene scene, Subtitle subtitle, SceneObject coins)
    {
        var runtime = scene.Runtime;
        var stand = ShawarmaStandModel.Build(scene, StationLayout.ShawarmaStand, StationLayout.ShawarmaStandYaw, null);
        const float depth = ShawarmaStandModel.Depth;
        // The body blocks the way whether the stand sells or not; the front is what the ray meets.
        var body = Shapes.Root(scene, "Stand body", stand, stand.Position);
        Shapes.Block(body, new Vector3(ShawarmaStandModel.Width, ShawarmaStandModel.Height, depth), new Vector3(0, ShawarmaStandModel.Height / 2, 0));
        StationRig.Usable(stand, new Vector3(ShawarmaStandModel.Width, 2.2f, 0.2f), new Vector3(0, 1.1f, depth / 2 + 0.12f));

        var light = scene.Create("Awning light", stand);
        light.LocalPosition = new Vector3(0, ShawarmaStandModel.Height - 0.4f, depth / 2 + 0.6f);
        var lamp = light.Add<PointLight>();
        lamp.Color = new Rgba(1f, 0.8f, 0.5f);
        lamp.Intensity = 1.6f;
        lamp.Range = 8f;
        var sellerHolder = Shapes.Root(scene, "Seller holder", null, stand.TransformPoint(new Vector3(-0.4f, 0, -0.2f)), stand.Euler.Y);
        ShawarmaStandModel.Seller(scene, sellerHolder);

        var shaw = StationRig.Finish(stand, new shawInteract(), "use.shawarma_stand");
        var things = Shapes.Root(scene, "Stand things", null, stand.Position, stand.Euler.Y);
        shaw.line = ShawarmaStandModel.PriceTag(scene, things, new Vector3(-0.6f, 1.11f, depth / 2 - 0.2f));
        shaw.shawawayp = ShawarmaStandModel.Marker(scene, things, new Vector3(0, ShawarmaStandModel.Height + 1.6f, 0));
        var bob = shaw.shawawayp.Add<IdleSway>();
        bob.lift = new Vector3(0, 0.12f, 0);
        bob.turn = new Vector3(0, 180f, 0);
        bob.period = 2.4f;
        shaw.money_ico = coins;
        shaw.aud = StationRig.Source(stand, null, 25f);
        var lines = StorySounds.All(runtime, StationSounds.SellerLines);
        shaw.clip1 = lines[0];
        shaw.clip2 = lines[1];
        shaw.subtitle = subtitle;
        shaw.clip1Key = "line.stand_no_coins";
        shaw.clip2Key = "line.stand_sale";
        return shaw;
    }
}
