/*
 * Provides the models that the save tests write and read. Each one writes named entries in
 * GetObjectData and is rebuilt by the serializer through a constructor that takes a
 * SerializationInfo. EconomicModel lists its entries by hand; the others inherit FieldModel, which
 * walks the public fields by reflection, so renaming or reordering those fields changes the saved
 * bytes.
 */
using System.Runtime.Serialization;

// Models with the stored names and members of the game's, which this project cannot see.
namespace GameSystems
{
    [Serializable]
    class EconomicModel() : ISerializable
    {
        public double Coin;
        public int Diamond;

        /// <summary>
        /// The serializer finds this private constructor by its two parameter types. Both entries
        /// must be present, since the getters throw a SerializationException for a missing name.
        /// </summary>
        EconomicModel(SerializationInfo info, StreamingContext context) : this() =>
            (Coin, Diamond) = (info.GetDouble("coin"), info.GetInt32("diamond"));

        public void GetObjectData(SerializationInfo info, StreamingContext context)
        {
            info.AddValue("coin", Coin);
            info.AddValue("diamond", Diamond);
        }
    }
}

namespace Brakmor
{
    /// <summary>Stores its public fields that are not null, in order, under their own names.</summary>
    [Serializable]
    abstract class FieldModel() : ISerializable
    {
        protected FieldModel(SerializationInfo info) : this()
        {
            // GetType gives the concrete model, so fields of derived classes are filled too. An
            // entry without a matching public field is skipped.
            foreach (SerializationEntry entry in info)
                GetType().GetField(entry.Name)?.SetValue(this, entry.Value);
        }

        public void GetObjectData(SerializationInfo info, StreamingContext context)
        {
            foreach (var field in GetType().GetFields().Where(field => field.GetValue(this) is not null))
                info.AddValue(field.Name, field.GetValue(this));
        }
    }

    [Serializable]
    class BrakmorModel : FieldModel
    {
        public TankDB? main_tank;
        public int GameLevel, streak_times;
        /// <summary>
        /// No test sets these two, but zero and the default date are not null and are therefore
        /// written; the comparison with the sample file depends on them.
        /// </summary>
        public int show_mark_view_times = 0;
        public DateTime last_mark_time = default;
        /// <summary>
        /// Field initializers run before the base constructor, so the list restored by FieldModel
        /// replaces this empty one and is not overwritten by it.
        /// </summary>
        public List<RewardBase> rewards = [];

        public BrakmorModel() { }
        BrakmorModel(SerializationInfo info, StreamingContext context) : base(info) { }
    }

    [Serializable]
    class TankDB : FieldModel
    {
        public int power_level, attack_speed_level, earning_level;

        public TankDB() { }
        TankDB(SerializationInfo info, StreamingContext context) : base(info) { }
    }

    [Serializable]
    abstract class RewardBase : FieldModel
    {
        protected RewardBase() { }
        protected RewardBase(SerializationInfo info) : base(info) { }
    }

    [Serializable]
    class CoinReward : RewardBase
    {
        public double Count;

        public CoinReward(double count) => Count = count;
        CoinReward(SerializationInfo info, StreamingContext context) : base(info) { }
    }
}
