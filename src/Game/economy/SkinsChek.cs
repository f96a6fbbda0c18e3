using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Puts the worn skin on the character: of its models, one per skin in skin order, only the worn one shows.</summary>
public sealed class SkinsChek : Behaviour
{
    /// <summary>One character model per skin, in skin order.</summary>
    public SceneObject?[] skins = [];

    public static SkinsChek? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame() => SkinUpdate();

    /// <summary>Shows the stored worn skin; one this scene has no model for shows skin 0.</summary>
    public void SkinUpdate()
    {
        foreach (var model in skins) model?.Hide();
        if (skins.Length == 0) return;
        int skin = StoredKeys.Skin.Read(Runtime.Store, 0);
        if (skin < 0 || skin >= skins.Length)
        {
            Runtime.Log.Warn($"Stored skin {skin} is not one of the {skins.Length} skins; showing skin 0.");
            skin = 0;
        }
        skins[skin]?.Show();
    }
}
