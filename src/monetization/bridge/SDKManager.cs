namespace Vantor.SDK;

/// <summary>Makes the channel bridge at first use, and leads it from initialisation to a logged-in player.</summary>
public static class SDKManager
{
    static SDKBase? instance;

    static SDKManager() => Statics.OnReset(() => instance = null);

    public static SDKBase Instance => instance ?? Start();

    static SDKBase Start()
    {
        SDKDebug.Log("SDKManager Init");
        instance = SceneObject.CreateService(nameof(SDKManager)).Add<SDKBase>();
        SDKDebug.Log($"Platform : Without SDK\t Channel ：{instance.GetChannelName()}");
        instance.Init(_ =>
        {
            Instance.CheckUpdate();
            if (!Instance.IsLogIn)
                Instance.Login("", LoginCallBack);
        });
        return instance;
    }

    static void LoginCallBack(bool result)
    {
        if (!result)
            return;
        Instance.ShowFloatWindow();
        Instance.PushPlayerInfo(SDKPlayerInfo.Get);
    }
}
