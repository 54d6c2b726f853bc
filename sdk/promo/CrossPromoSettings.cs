using Engine;
namespace KorvexSdk.Promo;

/// <summary>
/// Where cross-promotion talks to. Both addresses are settings: environment variables override
/// the defaults, and tests set the properties. With no server address the service stays off.
/// </summary>
public static class CrossPromoSettings
{
    public const string SERVER_ADDRESS_VARIABLE = "VELMORA_CROSSPROMO_SERVER";
    public const string STORE_ADDRESS_VARIABLE = "VELMORA_STORE_ADDRESS";
    public const string STORE_PAGE_PATH = "/store/apps/details";
    public const string STORE_QUERY_KEY = "id";
    public const string REQUEST_PATH = "promo/v1";

    private static readonly RuntimeStatic<string?> serverAddress = new();
    private static readonly RuntimeStatic<string?> storeAddress = new();

    /// <summary>The cross-promotion server's base address; empty by default.</summary>
    public static string ServerAddress
    {
        get => serverAddress.Value ?? Environment.GetEnvironmentVariable(SERVER_ADDRESS_VARIABLE) ?? string.Empty;
        set => serverAddress.Value = value;
    }

    /// <summary>The store's base address for app pages; empty by default.</summary>
    public static string StoreAddress
    {
        get => storeAddress.Value ?? Environment.GetEnvironmentVariable(STORE_ADDRESS_VARIABLE) ?? string.Empty;
        set => storeAddress.Value = value;
    }

    /// <summary>The app's bundle id sent with the request.</summary>
    public static string BundleId { get => bundleId.Value; set => bundleId.Value = value; }

    private static readonly RuntimeStatic<string> bundleId = new(() => "com.velmora.game");

    public static string GetRequestBaseUrl()
    {
        string server = ServerAddress;
        return server.EndsWith('/') ? server + REQUEST_PATH : server + "/" + REQUEST_PATH;
    }

    /// <summary>The store page of an app, or empty when no store address is set.</summary>
    public static string GetStorePageUrl(string? appStoreId)
    {
        string store = StoreAddress;
        if (string.IsNullOrEmpty(store))
        {
            return string.Empty;
        }

        return store.TrimEnd('/') + STORE_PAGE_PATH + "?" + STORE_QUERY_KEY + "=" + Uri.EscapeDataString(appStoreId ?? string.Empty);
    }

}
