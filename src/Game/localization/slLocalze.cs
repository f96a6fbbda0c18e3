using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows the Russian version of something in Russian and the English one otherwise.</summary>
public sealed class slLocalze : Behaviour
{
    /// <summary>Shown in Russian.</summary>
    public SceneObject? obj1;
    /// <summary>Shown in English.</summary>
    public SceneObject? obj2;

    public override void Frame()
    {
        bool russian = Localization.Instance?.currentLanguage == SystemLanguage.Russian;
        obj1?.SetShown(russian);
        obj2?.SetShown(!russian);
    }
}
