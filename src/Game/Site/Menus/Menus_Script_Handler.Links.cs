using Platform.Devices;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Menus;

public sealed partial class Menus_Script_Handler
{
    public string storePageAddress = "https://digsite.games/";
    public string developerPageAddress = "https://digsite.games/games";
    public string privacyPolicyAddress = "https://digsite.games/privacy";
    public string fb_Link = "https://www.facebook.com/digsitegame";
    public string youTube_Link = "https://www.youtube.com/@digsitegame";
    public string twitterLink = "https://twitter.com/digsitegame";

    /// <summary>Google Plus has closed; the game's community page took its place.</summary>
    public string gPlus_Link = "https://digsite.games/community";

    public SceneObject? privacyButton;

    /// <summary>Privacy addresses by brand: orvane, pemric, larrow, quenby, ostrel.</summary>
    public string[] privacyLinks =
    [
        "https://digsite.games/privacy/orvane",
        "https://digsite.games/privacy/pemric",
        "https://digsite.games/privacy/larrow",
        "https://digsite.games/privacy/quenby",
        "https://digsite.games/privacy/ostrel",
    ];

    public Sprite[] privacyImages = [];
    public string currentPrivacyLink = "";
    public bool orvaneStore;
    public bool pemricStore;
    public bool larrowStore;
    public bool quenbyStore;
    public bool ostrelStore;

    /// <summary>Index of the store brand this build is made for (the first flag set wins), or -1 for none.</summary>
    public int BrandIndex => orvaneStore ? 0 : pemricStore ? 1 : larrowStore ? 2 : quenbyStore ? 3 : ostrelStore ? 4 : -1;

    public void rateUSButton() => OpenWithClick(storePageAddress);

    public void moreAppsButton() => OpenWithClick(developerPageAddress);

    public void visitFacebook() => OpenWithClick(fb_Link);

    public void visitYoutube() => OpenWithClick(youTube_Link);

    public void visitTwitter() => OpenWithClick(twitterLink);

    public void visitGooglePlus() => Device.Of(Engine).OpenAddress(gPlus_Link);

    /// <summary>Opens the privacy policy of the build's brand when one picked an address, the game's own otherwise.</summary>
    public void privacyButton_Click()
    {
        OpenWithClick(string.IsNullOrEmpty(currentPrivacyLink) ? privacyPolicyAddress : currentPrivacyLink);
    }

    private void ApplyBrand()
    {
        int brand = BrandIndex;
        if (brand < 0) return;
        if (brand < privacyLinks.Length) currentPrivacyLink = privacyLinks[brand];
        if (brand < privacyImages.Length && privacyButton?.GetComponent<Image>() is { } image) image.Sprite = privacyImages[brand];
    }

    private void OpenWithClick(string address)
    {
        ClickSound();
        Device.Of(Engine).OpenAddress(address);
    }
}
