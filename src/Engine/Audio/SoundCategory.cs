namespace HungryFrost.Engine;

/// <summary>The kinds of sound the player sets a volume for, each apart from the others.</summary>
public enum SoundCategory
{
    /// <summary>Steps, throws, hits, doors, stations, stings and the interface's clicks.</summary>
    Effects,
    /// <summary>Ded Moroz, Zuvik, Grandpa Yegor, the seller and the creatures' voices.</summary>
    Voices,
    /// <summary>Wind, the village's fires and tunes, drones and the other sounds of the place.</summary>
    Ambience,
}
