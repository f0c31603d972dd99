using System.Text;

namespace Vantor.Net.HttpRequest;

/// <summary>One HTTP exchange, which ends in exactly one call of <see cref="OnDone"/> on a worker thread.</summary>
public class HttpRequestBase
{
    public string Url { get; protected set; } = "";

    /// <summary>The parameters, URL-escaped.</summary>
    public Dictionary<string, string>? Parameters { get; protected set; }

    public HttpRequestMessage? HttpWebRequest { get; protected set; }

    public HttpResponseMessage? HttpWebResponse { get; protected set; }

    /// <summary>Takes whether it worked, "Success" or the error's text, and the body.</summary>
    public Action<bool, string, string?>? OnDone { get; protected set; }

    /// <summary>For the whole exchange, the body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(100);

    /// <summary>Only takes note of the arguments; sending is a subclass's work.</summary>
    public virtual void Request(string url, Dictionary<string, string>? parameters, Action<bool, string, string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Url = url;
        Parameters = UrlEncodeParmaters(parameters);
        OnDone = onDone;
    }

    public virtual Dictionary<string, string>? UrlEncodeParmaters(Dictionary<string, string>? parameters) =>
        parameters?.ToDictionary(pair => NetUtil.UrlEncode(pair.Key), pair => NetUtil.UrlEncode(pair.Value));

    /// <summary>Builds the request and fetches the answer. Any failure, a bad URL too, ends up in the task.</summary>
    protected Task<HttpResponseMessage> Send(Func<HttpRequestMessage> build) => Task.Run(async () =>
    {
        using var deadline = new CancellationTokenSource(Timeout);
        HttpWebRequest = build();
        return await NetUtil.Client.SendAsync(HttpWebRequest, deadline.Token);
    });

    /// <summary>Reports a finished exchange; a failure carries the given body.</summary>
    protected void Complete(Task<HttpResponseMessage> result, string? failureBody)
    {
        string body;
        try
        {
            HttpWebResponse = result.GetAwaiter().GetResult();
            HttpWebResponse.EnsureSuccessStatusCode();
            using var reader = new StreamReader(HttpWebResponse.Content.ReadAsStream(), Encoding.UTF8);
            body = reader.ReadToEnd();
        }
        catch (Exception error)
        {
            Report(false, error.ToString(), failureBody);
            return;
        }
        Report(true, "Success", body);
    }

    /// <summary>The callback's own error is only logged: it is not a failure of the request.</summary>
    protected void Report(bool ok, string status, string? body) => Guard.Run(() => OnDone!(ok, status, body));
}
