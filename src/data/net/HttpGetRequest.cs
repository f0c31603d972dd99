namespace Vantor.Net.HttpRequest;

/// <summary>A GET whose parameters go into the query string. A failure reports the body "Null".</summary>
public class HttpGetRequest : HttpRequestBase
{
    public override void Request(
        string url, Dictionary<string, string>? parameters, Action<bool, string, string?> onDone)
    {
        base.Request(url, parameters, onDone);
        Url = _buildUrl(url, Parameters);
        Send(() => new HttpRequestMessage(HttpMethod.Get, Url)).ContinueWith(ResponseCallback, TaskScheduler.Default);
    }

    protected virtual void ResponseCallback(Task<HttpResponseMessage> result) => Complete(result, failureBody: "Null");

    static string _buildUrl(string url, Dictionary<string, string>? escaped) =>
        escaped == null ? url : $"{url}?{string.Join('&', escaped.Select(pair => $"{pair.Key}={pair.Value}"))}";
}
