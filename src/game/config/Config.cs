using System.Collections;
using System.Reflection;

namespace GameConfig;

/// <summary>A row of a configuration table.</summary>
public interface IConfig
{
    int id { get; }
}

/// <summary>A configuration table: rows in the designer's order, indexed by id.</summary>
public abstract class Config : DataAsset, IEnumerable
{
    public Dictionary<int, IConfig> Dic { get; } = [];

    public List<IConfig> datas { get; } = [];

    public int Count => datas.Count;

    public IConfig? this[int id] => Dic.GetValueOrDefault(id);

    public virtual IEnumerator GetEnumerator() => datas.GetEnumerator();

    /// <summary>The rows as they were stored.</summary>
    public abstract IList GetList();

    /// <summary>Builds the index. Where the row class has a subclass, that subclass stands in for every row.</summary>
    public void Init()
    {
        if (GetList() is not { Count: > 0 } rows)
            return;
        Dic.Clear();
        datas.Clear();
        Type? subclass = TypeExtend.GetSubTypes(rows[0]!.GetType()).FirstOrDefault();
        foreach (IConfig stored in rows)
        {
            IConfig row = subclass is null ? stored : Recast(stored, subclass);
            Dic.Add(row.id, row);
            datas.Add(row);
        }
    }

    internal abstract void ReadRows(string csv, string file);

    static IConfig Recast(IConfig row, Type subclass)
    {
        var recast = (IConfig)Activator.CreateInstance(subclass)!;
        TypeExtend.OverrideValue(row, recast, BindingFlags.Instance | BindingFlags.NonPublic);
        Log.Info("overrid config --->" + subclass.Name);
        return recast;
    }
}

/// <summary>A table of one row class. Its lookups fall back to a row at the end, so it must not be empty.</summary>
public abstract class Config<T> : Config, IEnumerable<T> where T : class, IConfig, new()
{
    public List<T> configs = [];

    public new T? this[int id] => base[id] as T;

    public override IList GetList() => configs;

    public T GetOrLast(int id) => this[id] ?? (T)datas[^1];

    public T FindOrLast(Func<T, bool> predicate) => SelectFirstOrLast(predicate);

    /// <summary>The first match in the direction of the scan, or else the row at which the scan ends.</summary>
    public T SelectFirstOrLast(Func<T, bool> predicate, bool Reverse = false) =>
        Scan(Reverse).FirstOrDefault(predicate) ?? Scan(Reverse).Last();

    public List<T> FindItems(Func<T, bool> predicate, bool Reverse = false) => [.. Scan(Reverse).Where(predicate)];

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Scan(backwards: false).GetEnumerator();

    internal override void ReadRows(string csv, string file) => configs = TableReader.Read<T>(csv, file);

    IEnumerable<T> Scan(bool backwards) => backwards ? datas.OfType<T>().Reverse() : datas.OfType<T>();
}
