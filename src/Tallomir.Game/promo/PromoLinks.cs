using System.Diagnostics.CodeAnalysis;
using Tallomir.Game.Services;

namespace Tallomir.Game.Promo;

/// <summary>
/// The addresses the more-games panel builds from the service's reply, which comes from the network
/// and is treated as hostile: store pages only for plain package ids, icons only inside the reply's
/// base address.
/// </summary>
public static class PromoLinks
{
    /// <summary>The Android store's app-details page; the package id follows.</summary>
    public const string StorePagePrefix = "https://play.google.com/store/apps/details?id=";

    /// <summary>The longest package id accepted.</summary>
    public const int MaxIdLength = 150;

    /// <summary>True for a plain package id: letters, digits, dots and underscores, starting with a letter.</summary>
    public static bool IsPlainPackageId(string? id) =>
        !string.IsNullOrEmpty(id)
        && id.Length <= MaxIdLength
        && char.IsAsciiLetter(id[0])
        && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '.' || c == '_');

    /// <summary>The store page of package <paramref name="id"/>; false for an id that is not plain, which never goes into a link.</summary>
    public static bool TryStorePage(string? id, [NotNullWhen(true)] out string? link)
    {
        link = IsPlainPackageId(id) ? StorePagePrefix + Uri.EscapeDataString(id!) : null;
        return link is not null;
    }

    /// <summary>
    /// The address of icon <paramref name="iconPath"/> under <paramref name="baseUrl"/>: the base
    /// must be an http or https link, and the path a plain relative one (letters, digits and
    /// <c>- _ . /</c>, no "..", no leading slash, no scheme, query or escape), so the icon stays on
    /// the base's host, under the base's path.
    /// </summary>
    public static bool TryIconAddress(string? baseUrl, string? iconPath, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (!SystemLinkOpener.TryReadWebLink(baseUrl, out Uri? root) || !IsPlainRelativePath(iconPath)
            || !Uri.TryCreate(baseUrl + iconPath, UriKind.Absolute, out Uri? joined))
        {
            return false;
        }

        bool inside = joined.Scheme == root.Scheme
            && string.Equals(joined.Authority, root.Authority, StringComparison.OrdinalIgnoreCase)
            && joined.AbsolutePath.StartsWith(root.AbsolutePath, StringComparison.Ordinal);
        address = inside ? joined : null;
        return inside;
    }

    private static bool IsPlainRelativePath(string? path) =>
        !string.IsNullOrEmpty(path)
        && path.Length <= 200
        && path[0] != '/'
        && !path.Contains("..", StringComparison.Ordinal)
        && path.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '/');
}
