using System.Globalization;
using System.Runtime.CompilerServices;
using Vantor.Data.Json;

namespace Vantor.SDK;

/// <summary>An answer of the channel SDK: a JSON object with a "code" text and, unless that is 0, a "reason".</summary>
public class SDKResult
{
    const int GenericFailure = -1;

    readonly JObject json;

    /// <summary>Throws when a member that it needs is missing or is not a text.</summary>
    public SDKResult(string? result)
    {
        json = JObject.OptParse(result);
        if (int.TryParse(json["code"].AsString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int code))
        {
            Code = code;
            Reason = IsSuccess ? "" : Get("reason");
        }
        else
        {
            // An unreadable code must never pass for a completed payment.
            Code = GenericFailure;
            Reason = json["reason"].OptString();
        }
    }

    public static SDKResult Success => new("""{"code":"0"}""");

    public static SDKResult Fail => new("""{"code":"-1","reason":""}""");

    public int Code { get; }

    public string Reason { get; }

    public bool IsSuccess => Code == 0;

    public string this[string key, string def = ""] => Get(key, def);

    /// <summary>
    /// Logs an answer under the caller's name and runs one handler. Whatever fails in here is only logged.
    /// </summary>
    public static void OnResult(
        string? result,
        Action<SDKResult>? onSuccess = null,
        Action<int, string>? onFail = null,
        [CallerMemberName] string entryPoint = "")
    {
        string name = entryPoint.Replace("On", "", StringComparison.Ordinal);
        try
        {
            var answer = new SDKResult(result);
            if (answer.IsSuccess)
            {
                SDKDebug.Log($"{name} Success !");
                onSuccess?.Invoke(answer);
            }
            else
            {
                string code = answer.Code.ToString(CultureInfo.InvariantCulture);
                SDKDebug.Error($"{name} Fail ! \t Code : {code}\t Reason : {answer.Reason}");
                onFail?.Invoke(answer.Code, answer.Reason);
            }
        }
        catch (Exception error)
        {
            SDKDebug.Error($"{name} Execute fail ! \t {result} Msg : {error.Message}");
        }
    }

    /// <summary>A text member; throws when it is missing or of another kind.</summary>
    public string Get(string key, string def = "") => json[key].AsString() ?? def;

    public override string ToString() => json.ToString();
}
