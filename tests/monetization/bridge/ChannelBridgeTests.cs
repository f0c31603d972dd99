/*
 * Checks the bridge between the game and a channel's Java SDK, with RecordingJava noting each call
 * and giving scripted answers. A request goes out as a Java call; its answer comes back as JSON
 * text to an On method, which decides whether the callback runs and with what value. Callbacks
 * append to results, so an empty list means that none ran. One test uses the platform-free bridge
 * instead, which answers without Java.
 */
using Vantor.SDK;

namespace Brakmor.Tests;

public class ChannelBridgeTests : EngineTest
{
    const string Success = """{"code":"0"}""";
    const string Failure = """{"code":"-7","reason":"no"}""";

    /// <summary>
    /// Installed by a field initialiser, so it is in place before the base constructor runs and
    /// before Android is first used.
    /// </summary>
    readonly RecordingJava java = RecordingJava.Install();
    readonly List<bool> results = [];

    /// <summary>
    /// Made on first use and then kept. The platform-free test never touches it, so its list of
    /// Java calls can be expected empty.
    /// </summary>
    SDKAndroidBase Android => field ??= new SceneObject().Add<SDKAndroidBase>();

    /// <summary>
    /// Splits at the first tab only, because messages such as the platform line contain tabs of
    /// their own.
    /// </summary>
    IEnumerable<string> SdkLog => LogLines.Select(line => line.Split('\t', 2)[1]);

    /// <summary>
    /// Leaves out the first call, which fetches the instance, and the prefix of the rest:
    /// getInstance.init() becomes init().
    /// </summary>
    IEnumerable<string> JavaCalls => java.Calls.Skip(1).Select(call => call["getInstance.".Length..]);

    [Fact]
    public void First_use_makes_the_platform_free_bridge_which_answers_by_itself()
    {
        SDKBase sdk = SDKManager.Instance;
        Assert.Equal(["SDKManager Init", "Platform : Without SDK\t Channel ：Default"], SdkLog);
        Assert.Equal("0_", sdk.GetLoginID());

        sdk.Pay(new SDKPayInfo(), results.Add);
        sdk.ExitGame();

        Assert.Equal([true], results);
        Assert.True(App.QuitAsked);
        Assert.Empty(java.Calls);
    }

    /// <summary>
    /// A null paid means that the callback must not run. A code that is no int, such as oops or
    /// 99999999999, which exceeds 2147483647, counts as -1 and a failed payment. A code given as a
    /// JSON number, or code 3 without a reason, is logged as an execution failure instead.
    /// </summary>
    [Theory]
    [InlineData(Success, true, "Pay Success !")]
    [InlineData(Failure, false, "Pay Fail ! \t Code : -7\t Reason : no")]
    [InlineData("""{"code":"oops"}""", false, "Pay Fail ! \t Code : -1\t Reason : ")]
    [InlineData("""{"code":"99999999999","reason":"big"}""", false, "Pay Fail ! \t Code : -1\t Reason : big")]
    [InlineData("""{"code":0}""", null, "Pay Execute fail ! \t {\"code\":0} Msg : ")]
    [InlineData("""{"code":"3"}""", null, "Pay Execute fail ! \t ")]
    [InlineData("not JSON", null, "Pay Execute fail ! \t not JSON")]
    public void Only_code_zero_completes_a_payment(string answer, bool? paid, string logged)
    {
        Android.Pay(new SDKPayInfo(), results.Add);

        // Delivered by method name through the scene object, so the name OnPay is tested along
        // with the handling.
        Android.SceneObject.Send("OnPay", answer);

        Assert.Equal(paid is { } result ? [result] : [], results);
        Assert.StartsWith(logged, SdkLog.Last());
    }

    [Fact]
    public void The_stock_failure_can_be_built_and_delivered()
    {
        var reread = new SDKResult(SDKResult.Fail.ToString());

        Assert.Equal((-1, "", false), (reread.Code, reread.Reason, reread.IsSuccess));
    }

    /// <summary>
    /// An empty playerID is a failed login, but a success with no playerID at all leaves the
    /// callback unrun.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"0","playerID":"p1"}""", true)]
    [InlineData("""{"code":"0","playerID":""}""", false)]
    [InlineData(Failure, false)]
    [InlineData(Success, null)]
    public void A_login_needs_a_player(string answer, bool? loggedIn)
    {
        Android.Login(SDKLoginType.WeChat, "ada", results.Add);

        Android.OnLogin(answer);

        Assert.Equal(["login(2, ada)"], JavaCalls);
        Assert.Equal(loggedIn is { } result ? [result] : [], results);
    }

    [Theory]
    [InlineData(Success, true)]
    [InlineData(Failure, false)]
    public void A_failed_initialisation_quits(string answer, bool started)
    {
        Android.Init(results.Add);

        Android.OnInit(answer);

        Assert.Equal(["com.Vantor.SDK.SDKManager::getInstance()", "getInstance.init()"], java.Calls);
        // On failure the middle value accepts either no callback or one that reports false.
        Assert.Equal((started, started, !started), (Android.IsInited, results is [true], App.QuitAsked));
    }

    [Fact]
    public void Switching_accounts_forgets_the_user_and_logs_in_afresh()
    {
        java.Answers["getDeviceID"] = "device";
        // Asked twice, though JavaCalls below lists getDeviceID once: the first answer must be
        // kept.
        Assert.Equal(("device", "device"), (Android.GetDeviceID(), Android.GetDeviceID()));

        Android.SwitchAccount("bo");
        Android.OnSwitchAccount(Success);
        // The expected calls contain no pushPlayerInfo, so pushing null must not reach Java.
        Android.PushPlayerInfo(null);

        Assert.Null(Android.UserID);
        Assert.Equal(["getDeviceID()", "login(bo)", "login()"], JavaCalls);
    }

    [Fact]
    public void Records_go_out_with_their_members_in_order_whatever_the_locale()
    {
        using var locale = Locale.DecimalComma();
        Host.UtcAtLaunch = new DateTime(2024, 3, 4, 17, 6, 7, 89, DateTimeKind.Utc);
        var pay = new SDKPayInfo { Amount = 650, ProductName = "Hat" };
        // The hour 17 appears as 05, on a twelve-hour clock. The last five digits vary, so the
        // expected text below takes the id from pay itself.
        Assert.Matches(@"^2024-03-04-05-06-07-089-\d{5}$", pay.RequestID);

        Android.Pay(pay);
        Android.PushPlayerInfo(SDKPlayerInfo.Get);

        // Amount 650 goes out as PriceCNY 6.5, with a point despite the locale, and ProductDesc
        // repeats the product name because none was set. The line breaks in the literals are
        // removed before comparing.
        Assert.Equal(
            [
                $$"""
                pay({"PriceCNY":6.5,"Currency":60,"ExchangeCoefficient":10,"RequestID":"{{pay.RequestID}}","UserID":null,
                "UserName":"","UserLevel":1,"PartyName":"","ServerID":"0","ServerName":"Default",
                "CompanyName":"Vantor Game Studio","Mark":"","ProductID":"","ProductName":"Hat","ProductDesc":"Hat",
                "PayType":-1,"VipLevel":0,"Amount":650,"Balance":0})
                """.ReplaceLineEndings(""),
                $$"""
                pushPlayerInfo({"UserID":null,"UserName":"","UserLevel":1,"VipLevel":0,"Coin":0,"Diamond":0,"PartyName":"",
                "ServerID":"0","ServerName":"Default","UserCreateTime":0,"LastLoginTime":{{TimeUtil.NowTimeStamp}}})
                """.ReplaceLineEndings(""),
            ],
            JavaCalls);
    }
}
