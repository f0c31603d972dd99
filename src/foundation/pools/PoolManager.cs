using Vantor.Common;

namespace Vantor.Pool;

/// <summary>Owns named pools, gives each a child object for its copies, and steps them every frame.</summary>
public class PoolManager : StageSingleton<PoolManager>
{
    public readonly Dictionary<string, Pool> PoolDic = [];
    public readonly List<Pool> PoolList = [];
    public readonly Dictionary<string, Transform> TransDic = [];

    /// <summary>A name not yet known gets a pool without cap or timer.</summary>
    public Pool this[string poolName] => PoolDic.GetValueOrDefault(poolName) ?? CreatePool(poolName);

    public Pool CreatePool(
        string poolName, int maxPrefabs = Pool.NoCap, bool autoDestory = false,
        float autoDestoryIntervial = Pool.UsualInterval)
    {
        if (PoolDic.ContainsKey(poolName))
            throw new Exception($"Pool {poolName} exist!");
        Transform home = TransDic[poolName] = new SceneObject(poolName).Transform;
        home.SetParent(Transform);
        Pool pool = PoolDic[poolName] = new Pool(home, maxPrefabs, autoDestory, autoDestoryIntervial);
        PoolList.Add(pool);
        return pool;
    }

    /// <summary>Forgets every pool, with or without destroying its copies and its child object.</summary>
    public void Clear(bool destory = true)
    {
        PoolList.ForEach(pool => pool.Clear(destory));
        if (destory)
        {
            foreach (Transform home in TransDic.Values)
                home.SceneObject.Destroy();
        }
        PoolDic.Clear();
        PoolList.Clear();
        TransDic.Clear();
    }

    protected override void EachFrame()
    {
        foreach (Pool pool in PoolList)
            pool.Update();
    }
}
