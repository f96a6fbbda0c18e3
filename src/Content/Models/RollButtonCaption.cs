using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>The roll button's caption says what the next press does: roll a lump, or set the snowman up.</summary>
public sealed class RollButtonCaption : Behaviour
{
    internal LepkaSnezhka? station;
    internal TextMeshProLocalization? caption;

    private string shown = "";

    public override void Frame()
    {
        if (station == null || caption == null) return;
        string key = station.schet >= LepkaSnezhka.LumpsPerSnowman ? "snow.build" : "snow.roll";
        if (key == shown) return;
        shown = key;
        caption.key = key;
        caption.Apply(Localization.Find(key));
    }
}
