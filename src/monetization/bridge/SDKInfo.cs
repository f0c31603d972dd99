using System.Globalization;
using Vantor.Data.Json;

namespace Vantor.SDK;

/// <summary>
/// A record for the channel SDK. Its public members go out as JSON: properties, then fields, as declared.
/// </summary>
public class SDKInfo
{
    private protected static string ChannelAsServerID =>
        SDKManager.Instance.GetChannelID().ToString(CultureInfo.InvariantCulture);

    public virtual string ToJson() => JsonMapper.ToJson(this, pretty: false);

    public override string ToString() => ToJson();
}

/// <summary>What the channel is told about the player.</summary>
public class SDKPlayerInfo : SDKInfo
{
    public string? UserID = SDKManager.Instance.UserID;
    public string UserName = "";
    public int UserLevel = 1;
    public int VipLevel;
    public int Coin;
    public int Diamond;
    public string PartyName = "";
    public string ServerID = ChannelAsServerID;
    public string ServerName = SDKManager.Instance.GetChannelName();
    public long UserCreateTime;
    public long LastLoginTime = TimeUtil.NowTimeStamp;

    /// <summary>A new record; null when the channel cannot answer what it takes to fill one.</summary>
    [JsonIgnore]
    public static SDKPlayerInfo? Get
    {
        get
        {
            try
            {
                return new SDKPlayerInfo();
            }
            catch (Exception)
            {
                return null;
            }
        }
    }
}
