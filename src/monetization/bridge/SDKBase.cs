using System.Globalization;
using System.Net.NetworkInformation;

namespace Vantor.SDK;

public enum SDKLoginType { Channel, QQ, WeChat }

/// <summary>
/// The channel bridge of a platform without a channel SDK: it answers with local defaults. An SDK delivers its JSON
/// answers to the <c>On…</c> methods, by message to this component's object.
/// </summary>
public class SDKBase : StageBehaviour
{
    const int UnknownCity = 999999;
    const int UnknownProvince = 999998;

    [Runtime] public bool IsInited;
    [Runtime] public bool IsLogIn;
    [Runtime] public bool IsSwitchAccount;
    [Runtime] public string? UserID;

    public Action<bool> OnInited = delegate { };
    public Action<bool>? OnPaid = delegate { };
    public Action<bool> OnLogined = delegate { };

    public virtual void Init(Action<bool>? onDone = null) => OnInited = onDone ?? OnInited;

    public virtual void OnInit(string? result)
    {
        IsInited = false;
        OnInited(false);
    }

    public virtual void CheckUpdate() { }

    public virtual void OnCheckUpdate(string? result) { }

    public virtual void Login(SDKLoginType type, string account, Action<bool>? onDone = null)
    {
        if (type == SDKLoginType.Channel)
            Login(account, onDone);
    }

    public virtual void Login(string account, Action<bool>? onDone = null) { }

    public virtual void OnLogin(string? result) { }

    public virtual void SwitchAccount(string account) { }

    public virtual void OnSwitchAccount(string? result) { }

    public virtual void Logout() => ForgetUser();

    public virtual void OnLogout(string? result) { }

    /// <summary>With no channel to charge through, it succeeds at once.</summary>
    public virtual void Pay(SDKPayInfo info, Action<bool>? onDone = null)
    {
        BeginPayment(info, onDone);
        OnPay(SDKResult.Success.ToString());
    }

    public virtual void OnPay(string? result) =>
        SDKResult.OnResult(result, _ => OnPaid?.Invoke(true), (_, _) => OnPaid?.Invoke(false));

    public virtual void OnDownloadStart(string? result) { }

    public virtual void OnDownloadSuccess(string? result) { }

    public virtual void OnDownloadFail(string? result) { }

    public virtual void OnDownLoadProgress(string? result) { }

    public virtual void ShowFloatWindow() { }

    public virtual void HideFloatWindow() { }

    public virtual void PushPlayerInfo(SDKPlayerInfo? info) { }

    public virtual void OnPushPlayerInfo(string? result) { }

    public virtual void ExitGame() => OnExitGame(null);

    public virtual void OnExitGame(string? result) => App.Quit();

    public virtual bool IsSupport(string method) => false;

    public virtual string GetDeviceID() => "";

    public virtual string? GetUserID() => UserID;

    public virtual string GetLoginID() => string.Create(CultureInfo.InvariantCulture, $"{GetChannelID()}_{GetUserID()}");

    public virtual int GetChannelID() => 0;

    public virtual string GetChannelName() => "Default";

    public virtual int GetCityId() => UnknownCity;

    public virtual int GetProvinceId() => UnknownProvince;

    public virtual int GetNetworkID() => 0;

    public virtual string GetVersionCode() => "1.0.0";

    public virtual string GetTitleName() => "Vantor Game Tools";

    public virtual bool IsNetworkConnected() => NetworkInterface.GetIsNetworkAvailable();

    public virtual int GetChannelType() => 1;

    protected void ForgetUser() => (IsLogIn, UserID) = (false, null);

    protected void BeginPayment(SDKPayInfo info, Action<bool>? onDone)
    {
        SDKDebug.Log($"Pay {info}");
        OnPaid = onDone;
    }
}

/// <summary>The channel bridge of a development run.</summary>
public class SDKEditorBase : SDKBase;

/// <summary>The channel bridge on iOS, which has no channel SDK.</summary>
public class SDKiOSBase : SDKBase;

/// <summary>The channel bridge on Windows, which has no channel SDK.</summary>
public class SDKWindowsBase : SDKBase;
