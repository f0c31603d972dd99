namespace Vantor.Maths;

/// <summary>
/// Makes rising 64-bit ids on any thread. From the high bits down, an id is a period of a thousand seconds, an
/// instance number and a sequence number; when a period's sequence runs out, the next period is borrowed.
/// </summary>
public class IdCreator
{
    const int InstanceBits = 10;
    const int InstanceCount = 1 << InstanceBits;
    const int DefaultIndexBits = 16;
    const int MostIndexBits = 32;
    const int TimeAndIndexBits = 53;
    const long TicksPerPeriod = 1000 * TimeSpan.TicksPerSecond;

    static readonly DateTime Epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local).ToUniversalTime();
    static readonly Random Rand = Random.Shared;
    static readonly IdCreator _default = new();

    readonly long _instanceID;
    readonly int _indexBitLength;
    readonly long _tsMax;
    readonly long _indexMax;
    readonly Lock _lock = new();
    long _timestamp;
    long _index;

    /// <param name="instanceID">Its low ten bits are used; a negative one is replaced by a random one.</param>
    public IdCreator(int instanceID = -1, int indexBitLength = DefaultIndexBits, long initTimestamp = 0)
    {
        _instanceID = instanceID < 0 ? Rand.Next(InstanceCount) : instanceID % InstanceCount;
        _indexBitLength = Math.Clamp(indexBitLength, 1, MostIndexBits);
        _tsMax = (1L << TimeAndIndexBits - _indexBitLength) - 1;
        _indexMax = (1L << _indexBitLength) - 1;
        _timestamp = initTimestamp;
    }

    /// <summary>Kept from one launch to the next in a process, so that its ids never repeat.</summary>
    public static IdCreator Default => _default;

    public long CurrentTimestamp => Volatile.Read(ref _timestamp);

    public long Create()
    {
        lock (_lock)
        {
            // Ids are wanted on workers and in tools too, where the engine may not be running.
            long period = (Time.UtcNowOrDevice - Epoch).Ticks / TicksPerPeriod % _tsMax;
            if (_timestamp < period || _index > _indexMax)
            {
                _timestamp = Math.Max(period, _timestamp + 1);
                _index = 0;
            }
            return (_timestamp << InstanceBits | _instanceID) << _indexBitLength | _index++;
        }
    }
}
