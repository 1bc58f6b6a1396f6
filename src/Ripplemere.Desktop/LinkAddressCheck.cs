namespace Ripplemere.Desktop;

/// <summary>
/// Which link addresses the game hands to the browser: absolute http or https addresses with a host,
/// written without spaces, quotes or control characters (an address with those is a typo or an attempt
/// to smuggle in something that is no address).
/// </summary>
public static class LinkAddressCheck
{
    public static bool IsAllowed(string address)
    {
        foreach (char c in address)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\'' or '`' or '\\' or '<' or '>') return false;
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0
            && address.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase);
    }
}
