using System.Runtime.Serialization;

namespace Brakmor;

/// <summary>What the progression's save file holds.</summary>
[Serializable]
public class BrakmorModel : Model
{
    [Serialize("main_tank")]
    public TankDB? main_tank;

    [Serialize("GameLevel")]
    public int GameLevel = 1;

    [Serialize("streak_times")]
    public int streak_times;

    /// <summary>How often the player has submitted four or five stars.</summary>
    [Serialize("show_mark_view_times")]
    public int mark_times;

    /// <summary>When the rating prompt last opened.</summary>
    [Serialize("last_mark_time")]
    public DateTime last_mark_time;

    [Serialize("rewards")]
    public List<RewardBase> rewards = [];

    public BrakmorModel() { }

    protected BrakmorModel(SerializationInfo info, StreamingContext context) : base(info, context) { }

    protected override void AfterDeserialize()
    {
        Require(GameLevel >= 1, nameof(GameLevel));
        Require(rewards is not null, nameof(rewards));
    }
}
