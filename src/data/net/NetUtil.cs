using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.NetworkInformation;
using Vantor.Net.Download;
using Vantor.Net.HttpRequest;

namespace Vantor.Net;

/// <summary>Shortcuts for requests and downloads, and facts about the machine's network.</summary>
public static class NetUtil
{
    const int MacLength = 6;

    static NetUtil() => EnableHttps();

    internal static HttpClient Client { get; private set; }

    /// <summary>The callback runs on a worker thread.</summary>
    public static void Get(string url, Dictionary<string, string>? parameters, Action<bool, string, string?> onDone) =>
        new HttpGetRequest().Request(url, parameters, onDone);

    /// <inheritdoc cref="Get"/>
    public static void Post(string url, string postData, Action<bool, string, string?> onDone, bool urlEncode) =>
        new HttpPostRequest().Request(url, postData, onDone, urlEncode);

    /// <summary>The callback runs on the main thread.</summary>
    public static Downloader? Download<T>(string url, Action<bool, string, T?>? onDown) =>
        DownloadManager.Ins?.Download(url, onDown);

    public static string UrlEncode(string text) => WebUtility.UrlEncode(text);

    public static string UrlDecode(string text) => WebUtility.UrlDecode(text);

    /// <summary>The lowest byte first.</summary>
    public static byte[] LongToBytes(long value)
    {
        byte[] bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>The texture takes the picture's own size, whatever size was asked for.</summary>
    public static Texture Base64ToTexture2D(string base64, int width, int height) =>
        Texture.Decode(Convert.FromBase64String(base64));

    public static bool IsConnected() => LiveInterfaces().Any();

    /// <summary>Connected through a local network, wireless or not.</summary>
    public static bool IsWifi() => LiveInterfaces().Any(card =>
        card.NetworkInterfaceType is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2));

    /// <summary>Connected through a carrier's network alone.</summary>
    public static bool IsMobile() => IsConnected() && !IsWifi();

    /// <summary>The addresses of all network interfaces in hexadecimal, one after the other.</summary>
    public static string GetMacAddress() => string.Concat(Interfaces()
        .Select(card => card.GetPhysicalAddress().GetAddressBytes())
        .Where(address => address.Length == MacLength)
        .Select(address => Convert.ToHexString(address)));

    /// <summary>
    /// Sets up the client that all requests share. It keeps the system's certificate checks (a trusted chain and a
    /// matching host name) and protocol versions, TLS 1.2 among them.
    /// </summary>
    [MemberNotNull(nameof(Client))]
    public static void EnableHttps() =>
        Client ??= new HttpClient(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    // The loopback is no way out, and some systems give it an address of zeros.
    static IEnumerable<NetworkInterface> Interfaces() => NetworkInterface.GetAllNetworkInterfaces()
        .Where(card => card.NetworkInterfaceType != NetworkInterfaceType.Loopback);

    static IEnumerable<NetworkInterface> LiveInterfaces() =>
        Interfaces().Where(card => card.OperationalStatus == OperationalStatus.Up);
}
