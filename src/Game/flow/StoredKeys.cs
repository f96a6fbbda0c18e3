namespace HungryFrost.Game;

/// <summary>
/// Every key the game keeps in the store, with its type. Booleans are ints (1 yes, 0 or absent no).
/// Each key carries the default its readers usually pass (<c>Default</c>); where one reader passes
/// another, the key's note says so and that reader passes its own.
/// </summary>
public static class StoredKeys
{
    // ---- progress ----
    /// <summary>Difficulty 0..4 (default 2).</summary>
    public static readonly IntKey Difficulty = new("sl", 2);
    /// <summary>Shop coins, never negative (default 0).</summary>
    public static readonly IntKey Money = new("money");
    /// <summary>Index of the worn skin (default 0).</summary>
    public static readonly IntKey Skin = new("skin");
    /// <summary>Minutes of the best story time; 0 = no record.</summary>
    public static readonly IntKey RecordMinutes = new("recmin");
    /// <summary>Seconds 0..59 of the best story time.</summary>
    public static readonly IntKey RecordSeconds = new("recsec");
    /// <summary>1 = the bad ending was reached.</summary>
    public static readonly IntKey BadEnding = Ending(0);
    /// <summary>1 = the good ending was reached.</summary>
    public static readonly IntKey GoodEnding = Ending(1);
    /// <summary>1 = the story was completed.</summary>
    public static readonly IntKey GameComplete = new("gamecomplete");
    /// <summary>Difficulty of the last completion.</summary>
    public static readonly IntKey CompleteIndex = new("completeindex");
    /// <summary>Best kill count of the mob survival mode.</summary>
    public static readonly IntKey MobSurvivalBest = new("recsurv");
    /// <summary>Best kill count of the pie survival mode.</summary>
    public static readonly IntKey PieSurvivalBest = new("surv");
    /// <summary>Best catch count of the companion survival mode.</summary>
    public static readonly IntKey CompanionSurvivalBest = new("surv1");
    /// <summary>Best score of the carousel mode.</summary>
    public static readonly IntKey CarouselBest = new("recar");
    /// <summary>Rewarded adverts watched towards the first locked mode (2 unlock it).</summary>
    public static readonly IntKey Reward1 = new("reward1");
    /// <summary>Rewarded adverts watched towards the second locked mode (1 unlocks it).</summary>
    public static readonly IntKey Reward2 = new("reward2");
    /// <summary>Presses of the review button.</summary>
    public static readonly IntKey ReviewPresses = new("otz");
    /// <summary>Thirst level, never written by the game (default 1).</summary>
    public static readonly FloatKey Thirst = new("zhazhda", 1f);

    // ---- settings ----
    /// <summary>Graphics quality index (default 2, or 1 on the settings screen).</summary>
    public static readonly IntKey Quality = new("quality", 2);
    /// <summary>Look speed of the touch look area and the mouse (default 1.0).</summary>
    public static readonly FloatKey LookAreaSensitivity = new("sens0", 1f);
    /// <summary>Look speed of the on-screen look stick, a factor of 120° a second at full deflection (default 1).</summary>
    public static readonly FloatKey LookStickSensitivity = new("sens1", 1f);
    /// <summary>"Russian" or "English"; its presence is tested before it is read (default empty).</summary>
    public static readonly StringKey Language = new("Language");
    /// <summary>1 once a language was picked by hand; nothing reads it.</summary>
    public static readonly IntKey LanguagePicked = new("lng");

    // ---- comforts of the desktop (keys no phone build uses) ----
    /// <summary>1 = captions for voice lines (default 1).</summary>
    public static readonly IntKey VoiceCaptions = new("captionsvoice", 1);
    /// <summary>1 = captions for the sounds that matter, with the edge arc (default 0).</summary>
    public static readonly IntKey SoundCaptions = new("captionssound");
    /// <summary>1 = moving the mouse up looks down (default 0).</summary>
    public static readonly IntKey InvertMouseY = new("invertmouse");
    /// <summary>1 = pushing the look stick up looks down (default 0).</summary>
    public static readonly IntKey InvertStickY = new("invertstick");
    /// <summary>The window's width and height in pixels when not full screen; 0 = never remembered.</summary>
    public static readonly IntKey WindowWidth = new("winw");
    public static readonly IntKey WindowHeight = new("winh");
    /// <summary>The window's top-left corner on the desktop; read only when a size is remembered.</summary>
    public static readonly IntKey WindowX = new("winx");
    public static readonly IntKey WindowY = new("winy");
    /// <summary>1 = the game was last in full screen (default 0).</summary>
    public static readonly IntKey WindowFullscreen = new("winfull");

    // ---- the settings screen's own (each read through its range: a bad value reads as the default) ----
    /// <summary>The player's master volume, 0 to 1 (default 1); times the pause's 0 or 1.</summary>
    public static readonly SettingKey MasterVolume = new("volmaster", 1f, 0f, 1f);
    /// <summary>Volume of the effects: steps, throws, hits, stations, stings (default 1).</summary>
    public static readonly SettingKey EffectsVolume = new("voleffects", 1f, 0f, 1f);
    /// <summary>Volume of the voices: Ded Moroz, Zuvik, Grandpa Yegor, the creatures (default 1).</summary>
    public static readonly SettingKey VoicesVolume = new("volvoices", 1f, 0f, 1f);
    /// <summary>Volume of the ambience: wind, the village, drones (default 1).</summary>
    public static readonly SettingKey AmbienceVolume = new("volambience", 1f, 0f, 1f);
    /// <summary>1 = all sound muted by the mute key (default 0).</summary>
    public static readonly ChoiceKey Muted = new("mute", 0, 0, 1);
    /// <summary>Horizontal field of view at 16:9 in degrees, 60 to 100 (default 75).</summary>
    public static readonly SettingKey FieldOfView = new("fov", 75f, 60f, 100f);
    /// <summary>Brightness of the final image, 0 (as made) to 1 (the most gain) (default 0).</summary>
    public static readonly SettingKey Brightness = new("brightness", 0f, 0f, 1f);
    /// <summary>1 = the camera bobs as you walk (default 1).</summary>
    public static readonly ChoiceKey HeadBob = new("headbob", 1, 0, 1);
    /// <summary>1 = scares and hits shake the camera (default 1).</summary>
    public static readonly ChoiceKey CameraShake = new("camshake", 1, 0, 1);
    /// <summary>The player's frame cap: 30, 60, 120 or 144, 0 unlimited; -1 (default) = none chosen, each screen keeps its own cap.</summary>
    public static readonly ChoiceKey FrameCap = new("fpscap", -1, -1, 0, 30, 60, 120, 144);
    /// <summary>The player's vertical sync: 1 on, 0 off; -1 (default) = none chosen.</summary>
    public static readonly ChoiceKey VSync = new("vsync", -1, -1, 0, 1);
    /// <summary>Caption size: 0 small, 1 medium, 2 large (default 1).</summary>
    public static readonly ChoiceKey CaptionSize = new("captionsize", 1, 0, 1, 2);
    /// <summary>Opacity of the band behind captions, 0 (none) to 1 (opaque) (default 0.6).</summary>
    public static readonly SettingKey CaptionBackground = new("captionbg", 0.6f, 0f, 1f);
    /// <summary>Scale of the hints and the HUD's texts, 0.9 to 1.5 (default 1).</summary>
    public static readonly SettingKey InterfaceScale = new("uiscale", 1f, 0.9f, 1.5f);

    // ---- indexed families ----
    /// <summary>1 = skin i was bought.</summary>
    public static IntKey SkinBought(int i) => Indexed("skinBuy", i);
    /// <summary>1 = the story was finished at difficulty n.</summary>
    public static IntKey FinishedAtDifficulty(int n) => Indexed("slzh", n);
    /// <summary>1 = ending i was reached (0 bad, 1 good).</summary>
    public static IntKey Ending(int i) => Indexed("end", i);
    /// <summary>1 = the achievement with this id (<see cref="Achievements"/>) was earned and its toast shown: "achtold" followed by the id.</summary>
    public static IntKey AchievementTold(string id) => new("achtold" + id);

    /// <summary>
    /// The keyboard and mouse controls of a play action, by name and comma-separated ("W,Up"); absent
    /// means the defaults. "bindkey" followed by the action's name.
    /// </summary>
    public static StringKey KeyBinding(HungryFrost.Engine.PlayAction action) => new("bindkey" + action);
    /// <summary>The gamepad controls of a play action, as <see cref="KeyBinding"/> ("bindpad" followed by its name).</summary>
    public static StringKey PadBinding(HungryFrost.Engine.PlayAction action) => new("bindpad" + action);

    /// <summary>A family key: the prefix followed by the decimal index, without leading zeros.</summary>
    public static IntKey Indexed(string prefix, int index) =>
        new(prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
