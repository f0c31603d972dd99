using Vantor.CrossPlatform;

namespace Vantor.SDK;

/// <summary>
/// The channel bridge on Android: it forwards every request and query to the channel SDK's Java manager.
/// </summary>
public class SDKAndroidBase : SDKBase
{
    AndroidHelper Helper => field ??= new AndroidHelper(SDKGlobal.DefaultSDKPackageName, "getInstance");

    public override void Init(Action<bool>? onDone = null)
    {
        base.Init(onDone);
        Request("init", "init");
    }

    public override void OnInit(string? result) => SDKResult.OnResult(
        result,
        _ =>
        {
            IsInited = true;
            OnInited(true);
        },
        (_, _) => App.Quit());

    public override void CheckUpdate() => Request("checkUpdate", "checkUpdate");

    public override void OnCheckUpdate(string? result) => SDKResult.OnResult(result);

    public override void Login(SDKLoginType type, string account, Action<bool>? onDone = null)
    {
        if (type == SDKLoginType.Channel)
        {
            Login(account, onDone);
            return;
        }
        Helper.Invoke("login", (int)type, account);
        OnLogined = onDone ?? OnLogined;
    }

    public override void Login(string account, Action<bool>? onDone = null)
    {
        Request($"Login {account}", "login", account);
        OnLogined = onDone ?? OnLogined;
    }

    /// <summary>It only reports: recording the login is left to the caller.</summary>
    public override void OnLogin(string? result) => SDKResult.OnResult(
        result,
        answer =>
        {
            bool hasPlayer = answer["playerID"].Length > 0;
            if (!hasPlayer)
                SDKDebug.Log("Login SDK Fail ! plsyrtID is null !");
            OnLogined(hasPlayer);
        },
        (_, _) => OnLogined(false));

    public override void SwitchAccount(string account) => Request($"SwitchAccount {account}", "login", account);

    public override void OnSwitchAccount(string? result) => SDKResult.OnResult(result, _ =>
    {
        OnLogout(SDKResult.Success.ToString());
        Login("");
    });

    public override void Logout() => Request("Logout", "logout");

    public override void OnLogout(string? result) => SDKResult.OnResult(result, _ => ForgetUser());

    public override void Pay(SDKPayInfo info, Action<bool>? onDone = null)
    {
        BeginPayment(info, onDone);
        Helper.Invoke("pay", info.ToJson());
    }

    public override void ShowFloatWindow() => Request("ShowFloatWindow ", "showFloatWindow");

    public override void HideFloatWindow() => Request("HideFloatWindow ", "hideFloatWindow");

    public override void PushPlayerInfo(SDKPlayerInfo? info)
    {
        SDKDebug.Log("PushPlayerInfo ");
        if (info is not null)
            Helper.Invoke("pushPlayerInfo", info.ToJson());
    }

    public override void OnPushPlayerInfo(string? result) => SDKResult.OnResult(result);

    public override void ExitGame() => Request("Exit Game", "exitGame");

    public override void OnExitGame(string? result) => SDKResult.OnResult(result, _ => App.Quit());

    public override bool IsSupport(string method) => Helper.Invoke<bool>("isSupport", method);

    /// <summary>The device's id doubles as the user's until there is one.</summary>
    public override string GetDeviceID() =>
        string.IsNullOrEmpty(UserID) ? UserID = Helper.Invoke<string>("getDeviceID") : UserID;

    public override string? GetUserID() => Helper.Invoke<string>("getUserID");

    public override int GetChannelID() => Helper.Invoke<int>("getChannelID");

    public override string GetChannelName() => Helper.Invoke<string>("getChannelName");

    public override int GetCityId() => Helper.Invoke<int>("getCityId");

    public override int GetProvinceId() => Helper.Invoke<int>("getProvinceId");

    public override int GetNetworkID() => Helper.Invoke<int>("getNetworkID");

    public override string GetVersionCode() => Helper.Invoke<string>("getVersionCode");

    void Request(string logText, string method, params object[] args)
    {
        SDKDebug.Log(logText);
        Helper.Invoke(method, args);
    }
}
