namespace Tallomir.Game.Content.Play;

/// <summary>The game's pages in the app stores, settings of the build.</summary>
public static class StoreLinks
{
    /// <summary>The Android store's web page of the app (package id com.marvit.tallomir).</summary>
    public const string Android = "https://play.google.com/store/apps/details?id=com.marvit.tallomir";

    /// <summary>The iOS store's page of the app, in the store's own link scheme.</summary>
    public const string Ios = "itms-apps://itunes.apple.com/app/tallomir";

    /// <summary>The publisher's privacy-policy page.</summary>
    public const string PrivacyPolicy = "https://marvit.example/privacy";
}
