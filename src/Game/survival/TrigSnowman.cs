using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The unfinished snowman's volume: counts the carrots and sticks thrown into it and brings it to
/// life once it has one carrot and two sticks, in any order.
/// </summary>
public sealed class TrigSnowman : Behaviour
{
    /// <summary>Sticks that finish the arms.</summary>
    public const int SticksNeeded = 2;

    /// <summary>Carrots taken.</summary>
    public int carrot;
    /// <summary>Sticks taken.</summary>
    public int palka;
    public Label? txt_carrot;
    public Label? txt_palka;
    /// <summary>The stick counter display, hidden at the second stick.</summary>
    public SceneObject? counts;
    /// <summary>The stick tick mark, shown at the second stick.</summary>
    public SceneObject? galka;
    /// <summary>The carrot counter display, hidden at the first carrot.</summary>
    public SceneObject? countscarr;
    /// <summary>The carrot tick mark, shown at the first carrot.</summary>
    public SceneObject? galkacarr;
    /// <summary>The snowman's small panel of counters; removed when it comes alive.</summary>
    public SceneObject? canv;
    /// <summary>The walker of this snowman.</summary>
    public AI_Snowman? aiscript;
    /// <summary>Plays when the snowman comes alive.</summary>
    public SoundSource? aud;

    public override void TriggerEnter(Collider other)
    {
        var thing = other.Owner;
        if (thing.CompareTag(Tags.Carrot))
        {
            if (carrot == 0)
            {
                countscarr?.Hide();
                galkacarr?.Show();
            }
            carrot += 1;
            if (txt_carrot != null) txt_carrot.Text = Number(carrot);
            thing.Remove();
        }
        if (thing.CompareTag(Tags.Stick))
        {
            palka += 1;
            if (palka == SticksNeeded)
            {
                counts?.Hide();
                galka?.Show();
            }
            if (txt_palka != null) txt_palka.Text = Number(palka);
            thing.Remove();
        }
        chek();
    }

    /// <summary>With a carrot and two sticks the snowman comes alive and draws the chaser to itself.</summary>
    public void chek()
    {
        if (carrot < 1 || palka < SticksNeeded) return;
        if (GameController.instance != null) GameController.instance.snowmanEnable = true;
        if (aiscript != null) aiscript.active = true;
        Scene.Remove(canv);
        aud?.Play();
        if (aiscript != null) aiscript.Owner.Tag = Tags.Snowman;
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
