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

    /// <summary>The store page of the application with that id.</summary>
    public static void RateUs(IUrlOpener opener, string id) => opener.Open(StoreLink(id));

    public static string StoreLink(string id) => StorePrefix + id;
}
