using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows a slider's value beside it as a number written the way the current language writes it ("1,25", "1.25").</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public Label? label;

    public override void Shown() => Frame();

    public override void Frame()
    {
        if (slider == null || label == null) return;
        label.Text = Localization.Number(slider.Value, "0.00");
    }
}
