using System.Text.RegularExpressions;

namespace Hauler.Platform;

/// <summary>
/// Which addresses the game may hand to the system's opener: web pages (http, https) and store-app links
/// (<c>market://details?id=X</c>), which become the store's web page for X. Anything else could start a
/// program or open a local file, so it is refused.
/// </summary>
public static partial class AddressPolicy
{
    /// <summary>The store's web page for an app: this followed by the app's package id.</summary>
    public const string StoreWebPage = "https://store.haulergames.example/store/apps/details?id=";

    const string StoreLink = "market://details?id=";
    const int MaxLength = 2048;

    /// <summary>The address to open for <paramref name="address"/>, or null with the reason it is refused.</summary>
    public static string? Resolve(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(address))
            return Refuse("it is empty", out reason);
        if (address.Length > MaxLength)
            return Refuse("it is too long", out reason);
        foreach (char c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c))
                return Refuse("it holds a space or a control character", out reason);
        if (address.StartsWith(StoreLink, StringComparison.OrdinalIgnoreCase))
        {
            string id = address[StoreLink.Length..];
            return PackageId().IsMatch(id) ? StoreWebPage + id : Refuse("its store link does not name a plain package id", out reason);
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return Refuse("it is not an absolute address", out reason);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return Refuse($"its scheme '{uri.Scheme}' is not http or https", out reason);
        if (uri.Host.Length == 0)
            return Refuse("it names no host", out reason);
        return uri.AbsoluteUri;
    }

    /// <summary>Whether <paramref name="id"/> is a plain package id, as store links need.</summary>
    public static bool IsPackageId(string? id) => id != null && PackageId().IsMatch(id);

    static string? Refuse(string why, out string reason)
    {
        reason = why;
        return null;
    }

    // A package id: two or more dot-separated names, each a letter then letters, digits or underscores.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageId();
}
