using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Shows a slider's value beside it as a number written the way the current language writes it ("1,25",
/// "1.25"), optionally scaled (a volume of 0.8 as 80) and followed by a unit's text ("%", "°").
/// </summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public Label? label;
    public float times = 1f;
    public string format = "0.00";
    /// <summary>Text key of the unit after the number; empty for none.</summary>
    public string unitKey = "";

    public override void Shown() => Frame();

    public override void Frame()
    {
        if (slider == null || label == null) return;
        var number = Localization.Number(slider.Value * times, format);
        label.Text = unitKey.Length > 0 ? number + Localization.Find(unitKey) : number;
    }
}
