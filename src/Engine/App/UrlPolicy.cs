namespace HungryFrost.Engine;

/// <summary>Which outside addresses may be opened: absolute http and https ones only.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url) => TryNormalise(url, out _);

    /// <summary>
    /// The address as it is handed to the system's opener: absolute, http or https, with a host,
    /// escaped as one token; false for anything else (other schemes, relative addresses, file paths,
    /// control characters).
    /// </summary>
    public static bool TryNormalise(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) ||
            string.IsNullOrEmpty(uri.Host)) return false;
        address = uri.AbsoluteUri;
        return true;
    }
}
