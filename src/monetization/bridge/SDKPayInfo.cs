using System.Globalization;

namespace Vantor.SDK;

public enum SDKPayType { Unknown = -1, GooglePlay = 1, AppStore = 2, AliPay = 100, WeChat = 101, QQ = 102, Other = 999 }

/// <summary>A request for a payment.</summary>
public class SDKPayInfo : SDKInfo
{
    const int DefaultExchangeCoefficient = 10;
    const int LowestSerial = 10000;
    const int SerialLimit = 99999;

    public string RequestID = CreateRequestID();
    public string? UserID = SDKManager.Instance.UserID;
    public string UserName = "";
    public int UserLevel = 1;
    public string PartyName = "";
    public string ServerID = ChannelAsServerID;
    public string ServerName = SDKManager.Instance.GetChannelName();
    public string CompanyName = "Vantor Game Studio";
    public string Mark = "";
    public string ProductID = "";
    public string ProductName = "";
    public string ProductDesc = "";
    public SDKPayType PayType = SDKPayType.Unknown;
    public int VipLevel;

    /// <summary>The price, in hundredths of the currency unit.</summary>
    public int Amount;

    public int Balance;

    static SDKPayInfo() => Statics.OnReset(() => ExchangeCoefficient = DefaultExchangeCoefficient);

    public float PriceCNY => Amount / 100f;

    /// <summary>The game currency that the price buys; only whole units count.</summary>
    public int Currency => (int)PriceCNY * ExchangeCoefficient;

    /// <summary>Game currency for one unit of money.</summary>
    public static int ExchangeCoefficient { get; set; } = DefaultExchangeCoefficient;

    /// <summary>This moment, on the 12-hour clock, and five random digits.</summary>
    public static string CreateRequestID() => string.Create(
        CultureInfo.InvariantCulture, $"{Time.UtcNow:yyyy-MM-dd-hh-mm-ss-fff-}{Rng.Range(LowestSerial, SerialLimit)}");

    public override string ToJson()
    {
        if (string.IsNullOrEmpty(ProductDesc))
            ProductDesc = ProductName;
        return base.ToJson();
    }
}
