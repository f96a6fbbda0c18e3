using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The frozen Ded Moroz's materials, registered under "Materials/NAME" the first time his model is
/// built: a coat of dark frozen red gone grey at the hem, frostbitten blue-grey skin, black fingers,
/// hollow sockets with a faint cold glow, and the warm colours that come back when he is fed.
/// </summary>
public static class FrostMaterials
{
    public const string Coat = "FrozenCoat";
    public const string CoatHem = "FrozenCoatHem";
    public const string Frost = "HoarFrost";
    public const string Skin = "FrostbittenSkin";
    public const string SkinDark = "FrostbittenSkinDark";
    public const string Fingers = "BlackenedFingers";
    public const string Sockets = "HollowSockets";
    public const string EyeGlint = "ColdEyeGlint";
    public const string Beard = "RaggedBeard";
    public const string Icicle = "Icicle";
    public const string StaffIce = "IceCrustedStaff";
    public const string Breath = "BreathSteam";
    public const string WarmCoat = "WarmCoat";
    public const string WarmFur = "WarmFur";
    public const string WarmSkin = "WarmSkin";
    /// <summary>His far figure's eyes: glowing hard enough to read through the fog across the village.</summary>
    public const string FarEyes = "FarColdEyes";
    /// <summary>The cold haze round the far figure's eyes.</summary>
    public const string EyeHalo = "ColdEyeHalo";
    /// <summary>Breath lit by the lamp he stands under.</summary>
    public const string LitBreath = "LitBreathSteam";
    /// <summary>Lamplight hanging in the fog: the shaft and pool of the lamp behind his far figure.</summary>
    public const string LampHaze = "LampHaze";
    public const string LampHazeCore = "LampHazeCore";
    // The close-up face of the scare: frost-white skin mottled blue and grey, black frostbite and cracks.
    public const string FaceSkin = "FaceSkin";
    public const string FaceMottle = "FaceMottle";
    public const string FaceBruise = "FaceBruise";
    public const string Frostbite = "Frostbite";
    public const string SkinCrack = "SkinCrack";
    public const string SocketShadow = "SocketShadow";
    public const string Gums = "FrozenGums";
    public const string Throat = "BlackThroat";
    public const string Tooth = "IcyTooth";
    /// <summary>The pinpoints at the bottom of his sockets, close up.</summary>
    public const string PinpointEyes = "PinpointEyes";

    private static readonly (string Name, Rgba Color, Rgba? Emission, bool Lit)[] Table =
    {
        (Coat, new Rgba(0.1f, 0.03f, 0.036f), null, true),
        (CoatHem, new Rgba(0.2f, 0.2f, 0.22f), null, true),
        (Frost, new Rgba(0.4f, 0.45f, 0.52f), null, true),
        (Skin, new Rgba(0.46f, 0.52f, 0.58f), null, true),
        (SkinDark, new Rgba(0.3f, 0.3f, 0.4f), null, true),
        (Fingers, new Rgba(0.04f, 0.04f, 0.06f), null, true),
        (Sockets, new Rgba(0.01f, 0.01f, 0.02f), null, true),
        // Faint: the glint reads in the dark and under the flashlight, not across the whole street.
        (EyeGlint, new Rgba(0.45f, 0.75f, 1f), new Rgba(0.35f, 0.6f, 0.9f), false),
        (Beard, new Rgba(0.32f, 0.34f, 0.36f), null, true),
        // Opaque: a see-through part is drawn on its own, and he carries a dozen of them.
        (Icicle, new Rgba(0.62f, 0.76f, 0.9f), new Rgba(0.05f, 0.08f, 0.12f), true),
        (StaffIce, new Rgba(0.42f, 0.5f, 0.6f), new Rgba(0.02f, 0.04f, 0.07f), true),
        (Breath, new Rgba(0.85f, 0.9f, 1f, 0.22f), null, true),
        (WarmCoat, new Rgba(0.75f, 0.08f, 0.07f), null, true),
        (WarmFur, new Rgba(0.95f, 0.94f, 0.9f), null, true),
        (WarmSkin, new Rgba(0.88f, 0.66f, 0.56f), null, true),
        // An emission's alpha is its strength: beyond 1 it still shows where the fog has all but swallowed it.
        (FarEyes, new Rgba(0.6f, 0.85f, 1f), new Rgba(0.55f, 0.8f, 1f, 9f), false),
        (EyeHalo, new Rgba(0.3f, 0.5f, 0.8f, 0.3f), new Rgba(0.4f, 0.65f, 1f, 5f), false),
        (LitBreath, new Rgba(0.75f, 0.82f, 0.95f, 0.32f), new Rgba(0.5f, 0.6f, 0.8f, 1.6f), false),
        (LampHaze, new Rgba(0.35f, 0.4f, 0.5f, 0.1f), new Rgba(0.55f, 0.62f, 0.78f, 3.2f), false),
        (LampHazeCore, new Rgba(0.45f, 0.5f, 0.6f, 0.14f), new Rgba(0.75f, 0.8f, 0.92f, 4.5f), false),
        (FaceSkin, new Rgba(0.3f, 0.33f, 0.37f), null, true),
        (FaceMottle, new Rgba(0.2f, 0.22f, 0.28f), null, true),
        (FaceBruise, new Rgba(0.12f, 0.12f, 0.19f), null, true),
        (Frostbite, new Rgba(0.08f, 0.05f, 0.08f), null, true),
        (SkinCrack, new Rgba(0.02f, 0.01f, 0.015f), null, false),
        (SocketShadow, new Rgba(0.03f, 0.03f, 0.045f), null, true),
        (Gums, new Rgba(0.16f, 0.05f, 0.07f), null, true),
        (Throat, new Rgba(0f, 0f, 0f), null, false),
        (Tooth, new Rgba(0.7f, 0.78f, 0.85f), new Rgba(0.04f, 0.06f, 0.1f), true),
        (PinpointEyes, new Rgba(0.45f, 0.75f, 1f), new Rgba(0.5f, 0.8f, 1f, 2f), false),
    };

    /// <summary>The colour of one of these materials (registering them first).</summary>
    public static Rgba ColourOf(Runtime runtime, string name)
    {
        Ensure(runtime);
        return ContentLibrary.Material(runtime, name).Color;
    }

    /// <summary>Registers every material that is not registered yet.</summary>
    public static void Ensure(Runtime runtime) => MaterialTable.Ensure(runtime, Table);
}
