using System.Runtime.CompilerServices;
using Vantor.SDK;

namespace Vantor.Analysis;

public enum AccountType { Default = 0, QQ = 1, WeChat = 2, Google = 3, Other = 999 }

public enum GenderType { Unknown = -1, Male = 0, Female = 1 }

public enum MissionType { Unknown = -1, Guide, Daily, Weekly, Monthly, Activity, Story, Challenge, Other = 100 }

/// <summary>
/// A back end that completes and logs events but sends nothing. A real one overrides the hooks it supports.
/// </summary>
public class AnalysisBase
{
    const string NoValue = "null";

    /// <summary>Added to every event, over the sender's own entries.</summary>
    public readonly Dictionary<string, object?> defaultEventArgs = [];

    /// <summary>Sends an event. The table is completed in place.</summary>
    [OverloadResolutionPriority(1)]
    public void Event(string eventID, Dictionary<string, object?>? dic = null)
    {
        dic ??= [];
        foreach ((string key, object? value) in defaultEventArgs)
            dic[key] = value;
        dic["UserID"] = AnalysisManager.UserID;
        dic["RegisterTime"] = AnalysisManager.RegisterTime;
        dic["EventTime"] = AnalysisManager.EventTime;
        dic["RegisterVersion"] = AnalysisManager.RegisterVersion;

        foreach (string key in dic.Keys.Where(key => AnalysisUtil.TextOf(dic[key]).Length == 0).ToList())
            dic[key] = NoValue;

        if (AnalysisDebug.IsDebug)
        {
            IEnumerable<string> lines = dic.Select(entry => $"{entry.Key} : {AnalysisUtil.TextOf(entry.Value)}\n");
            AnalysisDebug.Log($"Event :{eventID}\n{string.Concat(lines)}");
        }
        ProcessEvent(eventID, dic);
    }

    /// <summary>Sends an event whose arguments are given as key, value, key, value.</summary>
    public void Event(string eventID, params object?[] args) => Event(eventID, AnalysisUtil.ParamToDic(args));

    public void Pay(SDKPayInfo info) =>
        Pay(info.RequestID, info.ProductName, info.PriceCNY, info.Currency, info.PayType.ToString());

    public virtual void Init() { }

    public virtual void End() { }

    public virtual void SetAccount(string uid, string nickName, AccountType type) { }

    public virtual void SetServer(string server) { }

    public virtual void SetLevel(int level) { }

    public virtual void SetGender(GenderType gender) { }

    public virtual void SetAge(int age) { }

    public virtual void Pay(string requestID, string title, double price, double currency, string payType) { }

    public virtual void PayFail(string requestID, string reason) { }

    public virtual void PaySuccess(string requestID) { }

    public virtual void Reward(double amount, string reason) { }

    public virtual void Purchase(string itemName, int amount, double currency) { }

    public virtual void Use(string itemName, int amount) { }

    public virtual void MissionStart(string mission, MissionType type) { }

    public virtual void MissionCompleted(string mission) { }

    public virtual void MissionFailed(string mission, string reason) { }

    /// <summary>The send step. The table is the sender's, who may change it as soon as this returns.</summary>
    protected virtual void ProcessEvent(string eventID, Dictionary<string, object?> args) { }
}
