using Game.State;
using Platform.Devices;
using Platform.Objects;

#pragma warning disable CS8981 // the component keeps the game's own all-lower-case name

namespace Game.Startup;

/// <summary>
/// The start-up consent step: on the very first start it shows the privacy panel (and marks it as shown at once,
/// answered or not); on every later start it goes straight to the loading panel. Clears "onceOpenApp" each start.
/// </summary>
public sealed class prelaoding : Component
{

    public SceneObject? privacypanel;
    public SceneObject? loadingpanel;

    /// <summary>The privacy-policy page, opened in the browser; http or https only.</summary>
    public string privacyPolicyAddress = "";

    public override void OnEnable()
    {
        SavedState.Store.SetInt(SavedKeys.OnceOpenApp, 0);
        if (SavedState.Store.GetInt(SavedKeys.PrivacyOnce, 0) != 0)
        {
            privacypanel?.SetActive(false);
            loadingpanel?.SetActive(true);
            return;
        }
        privacypanel?.SetActive(true);
        loadingpanel?.SetActive(false);
        SavedState.Store.SetInt(SavedKeys.PrivacyOnce, 1);
    }

    /// <summary>Yes and no both lead on; the answer is not kept.</summary>
    public void yesnoPressed()
    {
        privacypanel?.SetActive(false);
        loadingpanel?.SetActive(true);
    }

    public void Privacybtnpressed() => Device.Of(Engine).OpenAddress(privacyPolicyAddress);
}
