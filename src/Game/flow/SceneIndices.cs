namespace HungryFrost.Game;

/// <summary>
/// The game's scenes by build index, as the menu, the end panels and stored progress address them.
/// The showcase of the renderer is not a game scene: it is reached by name only.
/// </summary>
public static class SceneIndices
{
    public const int Menu = 0;
    public const int Story = 1;
    public const int MobSurvival = 2;
    public const int PieSurvival = 3;
    public const int CompanionSurvival = 4;
    public const int Carousel = 5;
}
