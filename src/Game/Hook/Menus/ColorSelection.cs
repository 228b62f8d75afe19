using Game.Services.Ads;
using Game.State;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Hook.Menus;

/// <summary>
/// One colour of a hook vehicle on the character panel. Colour 1 is free; any other is unlocked for good only by a
/// rewarded ad watched to its end. Choosing an unlocked colour re-textures the vehicle's listed materials, which the
/// gameplay vehicle shares, so the choice is what the vehicle wears in the level.
/// </summary>
public sealed class ColorSelection : Component
{
    public const string RewardMessage = "Get Color Unlocked";
    public const string MatcapEmissionShader = "Custom/Matcap Emission";
    public const string EmissionTextureProperty = "_EmissionTex";

    public int colorid;
    public int charid;
    public Material?[] MainMaterials = [];
    public Texture?[] changeTexture = [];
    public SceneObject? unlockbtn;
    public SceneObject? lockedbtn;
    public SceneObject? not_adavailable;

    public override void OnEnable()
    {
        if (colorid == 1) Constant.setSavekeep(SavekeepName.color, 1, charid, 1);
        checkColorChangeifWatchads();
    }

    public void checkColorChangeifWatchads()
    {
        bool unlocked = Constant.GetSavekeepValue(SavekeepName.color, colorid, charid) != 0;
        unlockbtn?.SetActive(unlocked);
        lockedbtn?.SetActive(!unlocked);
    }

    public void changeMaterial()
    {
        for (int i = 0; i < MainMaterials.Length; i++)
        {
            if (MainMaterials[i] is not { } material) continue;
            var texture = i < changeTexture.Length ? changeTexture[i] : null;
            material.MainTexture = texture;
            if (material.ShaderName == MatcapEmissionShader) material.SetTexture(EmissionTextureProperty, texture);
        }
    }

    public void RewardbtnPressed()
    {
        SoundManager.instance?.Playclick();
        AdsManagerWrapper.Instance?.ShowRewardedInterStitialHandler(onRewardComplete, RewardMessage, false);
    }

    public void onRewardComplete()
    {
        Constant.setSavekeep(SavekeepName.color, colorid, charid, 1);
        checkColorChangeifWatchads();
        changeMaterial();
    }

    public void noInternet() => not_adavailable?.SetActive(true);
}
