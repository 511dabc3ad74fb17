namespace Pembrik.Common.Toolkit;

/// <summary>Opens a link with the system (browser or store application).</summary>
public interface IUrlOpener
{
    void Open(string url);
}

public static class OpenURL
{
    public const string StorePrefix = "market://details?id=";

    public static void Open(IUrlOpener opener, string url) => opener.Open(url);

    /// <summary>
    /// Would open the application's store page; the desktop build is sold in no store, so there is nothing to
    /// open and the call does nothing.
    /// </summary>
    public static void RateUs(IUrlOpener opener, string id)
    {
    }

    public static string StoreLink(string id) => StorePrefix + id;
}
