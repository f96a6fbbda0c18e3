using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The stamina bar: drains every 0.075 s of physics time while running is allowed and refills
/// otherwise; an empty bar stops running (with a sound).
/// </summary>
public sealed class Stamina : Behaviour
{
    /// <summary>Seconds of physics time between two ticks.</summary>
    public const float TickLength = 0.075f;
    /// <summary><see cref="SprintDown"/> needs more than this much stamina.</summary>
    public const float SprintDownMinimum = 0.05f;

    /// <summary>Divisor of the drain per tick.</summary>
    public float boostStamina = 1f;
    internal float speed_Stamina;
    internal float reload_speed_Stamina;
    internal SoundSource? aud;
    /// <summary>Running is allowed and asked for.</summary>
    public bool isrunning;
    /// <summary>The bar; its fill is the stamina.</summary>
    public BarImage? timerImage;
    public static Stamina? instance;
    private FirstPersonController? controller;
    private float timer;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame() => controller = FirstPersonController.instance ?? Scene.FindComponent<FirstPersonController>();

    /// <summary>The sprint button went down: run if moving on the ground with some stamina left.</summary>
    public void SprintDown()
    {
        var c = Controller();
        if (c == null || timerImage == null) return;
        if (c.movingl && c.Grounded && timerImage.Fill > SprintDownMinimum)
        {
            isrunning = true;
            c.isrun = true;
        }
    }

    /// <summary>The sprint button came up.</summary>
    public void SprintUp()
    {
        isrunning = false;
        var c = Controller();
        if (c != null) c.isrun = false;
    }

    public override void PhysicsStep()
    {
        timer += Clock.PhysicsStepLength;
        if (timer < TickLength) return;
        timer = 0f;
        if (timerImage == null) return;
        if (isrunning)
        {
            timerImage.Fill -= speed_Stamina / boostStamina;
            if (timerImage.Fill == 0f)
            {
                isrunning = false;
                var c = Controller();
                if (c != null) c.isrun = false;
                aud?.Play();
            }
        }
        else if (timerImage.Fill != 1f)
        {
            timerImage.Fill += reload_speed_Stamina;
        }
    }

    private FirstPersonController? Controller() =>
        controller ??= FirstPersonController.instance ?? Scene.FindComponent<FirstPersonController>();
}
