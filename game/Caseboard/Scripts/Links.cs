namespace Caseboard;

/// The addresses the main menu and the review prompt open.
public static class Links
{
    public static string Facebook => BuildSettings.Current.Facebook;
    public static string Twitter => BuildSettings.Current.Twitter;
    public static string Discord => BuildSettings.Current.Discord;
    public static string Youtube => BuildSettings.Current.Youtube;
    public static string Merch => BuildSettings.Current.Merch;
    public static string FirstGamePackage => BuildSettings.Current.FirstGamePackage;
    public static string ThisGamePackage => BuildSettings.Current.ThisGamePackage;
    public static string ThirdGamePackage => BuildSettings.Current.ThirdGamePackage;

    /// A desktop has no store app, so a store link opens the store's web page for the same package.
    public static string StorePage(string package) => BuildSettings.Current.StoreWebPage + Uri.EscapeDataString(package);
}
